using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>Shows the player's level next to the experience bar, rewriting the text only when the level changes.</summary>
public sealed class RunLevelDisplay : Behaviour
{
    public const string LEVEL_PREFIX = "Lv ";

    public UiText? levelText;
    public PlayerExp? exp;

    private int m_shownLevel = -1;

    protected override void LateUpdate()
    {
        if (!exp.IsAlive() || !levelText.IsAlive() || exp!.CurrentLevel == m_shownLevel) return;
        m_shownLevel = exp.CurrentLevel;
        levelText!.Content = LEVEL_PREFIX + Invariant.Format(m_shownLevel);
    }
}
