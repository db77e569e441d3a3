using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Opens the house's hub menu of <see cref="menuOrder"/> as the scene starts, so a picture can show it.</summary>
public sealed class OpenHubMenuOnStart : Behaviour
{
    public HubMenuOrder menuOrder;

    protected override void Start()
    {
        var menus = new List<HubMenuPanel>();
        World.FindObjectsOfType(menus);
        menus.Find(m => m.HubMenuOrder == menuOrder)?.OpenMenu();
    }
}
