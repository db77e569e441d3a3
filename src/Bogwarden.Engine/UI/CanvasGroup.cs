namespace Bogwarden.Engine.UI;

/// <summary>
/// Settings for a whole subtree of UI. Groups nest: the alphas of every enabled group from here up to the canvas
/// multiply; interactable and blocks-raycasts hold only when every such group allows them. A group with
/// <see cref="IgnoreParentGroups"/> stops the walk upwards. A disabled group component counts as absent.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into every graphic below, clamped to [0, 1].</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (float.IsNaN(value)) { Log.Warning($"Refused alpha NaN on {Name}", this); return; }
            _alpha = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>When false, no selectable below can be clicked, submitted, navigated to or changed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every graphic below to whatever lies under them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, groups above this one are ignored.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>True when every enabled group on <paramref name="gameObject"/> and its ancestors allows interaction.</summary>
    internal static bool AllowsInteraction(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            for (int i = 0; i < go.ComponentCount; i++)
            {
                if (go.GetComponentAt(i) is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
