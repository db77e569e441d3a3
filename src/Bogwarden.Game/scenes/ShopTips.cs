using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>Puts the publisher's tips panel behind the run shop's "not enough coins" panel.</summary>
public static class ShopTips
{
    public static IShopTipsPanel Host(GameObject a_panel, Button a_closeButton)
    {
        var host = a_panel.Transform.Parent!.GameObject;
        var tips = host.AddComponent<JudgeTips>();
        tips.panel = a_panel;
        tips.closeButton = a_closeButton;
        return tips;
    }
}
