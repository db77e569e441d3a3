using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A decoration standing in the scene, with the objects that come and go with it. It registers with the cosmetics
/// tracker when it first wakes and from then on is shown exactly while its decoration is chosen.
/// </summary>
public sealed class DecorCosmeticObject : Behaviour
{
    public HouseCosmeticProps? cosmeticProps;
    public GameObject[] linkedObjects = [];

    private bool m_didInit;

    public HouseCosmeticProps? CosmeticProps => cosmeticProps;

    protected override void Awake() => Init();

    /// <summary>Registers once with the tracker (once it has a decoration), which shows or hides it by its slot's choice.</summary>
    public void Init()
    {
        if (m_didInit || cosmeticProps == null) return;
        m_didInit = true;
        HouseCosmeticsTracker.Instance.RegisterDecorObject(this);
    }

    /// <summary>Shows or hides the decoration and its linked objects.</summary>
    public void SetVisible(bool a_visible)
    {
        GameObject.SetActive(a_visible);
        foreach (var linked in linkedObjects) linked.SetActive(a_visible);
    }
}
