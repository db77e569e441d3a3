namespace Tadwick.Bogwarden;

/// <summary>The menu a reached level opens; the player's experience finds it in the scene, and a scene may have none.</summary>
public interface ILevelUpMenu
{
    /// <summary>Called once per level reached, as soon as the level has risen.</summary>
    void OnLevelUp();
}
