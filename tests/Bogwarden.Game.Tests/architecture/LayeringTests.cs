namespace Tadwick.Bogwarden.Tests;

public class LayeringTests
{
    // The game's folders, lowest tier first; a folder may refer to its own tier and those below. Files at the
    // top of the project ("") are the application that ties everything together.
    private static readonly string[][] s_tiers =
    [
        ["core", "art"],
        ["ambience", "ui"],
        ["clock"],
        ["stats"],
        ["player"],
        ["enemies"],
        ["weapons"],
        ["loot"],
        ["farming", "fishing_mining"],
        ["pets"],
        ["levelup"],
        ["shop"],
        ["meta"],
        ["content"],
        ["menus", "hud"],
        ["publisher", "analytics"],
        ["scenes"],
        ["showcase", "autoplay", "balance", ""],
    ];

    // Upward uses that stand, each of which must still be needed. Scene builders are handed the application as
    // their building context (its world, content, art and sounds).
    private static readonly HashSet<(string folder, string type)> s_allowed =
    [
        ("scenes", "GameApp"),
        // Not a use: the hub's escape order names the upgrade tree's place by the menu's own name.
        ("player", "UpgradeTree"),
    ];

    [Fact]
    public void GameFoldersReferOnlyDownwards()
    {
        var faults = new LayerChecker(TierOf(s_tiers), s_allowed).Check(GameSources.All());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void CheckerFlagsUpwardUsesOnlyInCode()
    {
        var tiers = TierOf([["low"], ["high"]]);
        var files = new[]
        {
            ("high/Top.cs", "public class Top { }"),
            ("low/Bottom.cs", "public class Bottom { private Top? m_top; }"),
            ("low/Quiet.cs", "// Top is named here only\npublic class Quiet { string a = \"Top\"; string b = $\"{{Top}} {a}\"; char c = '\"'; }"),
            ("low/Hole.cs", "public class Hole { string a = $\"{nameof(Top)}\"; }"),
            ("high/Down.cs", "public class Down : Bottom { }"),
        };

        var faults = new LayerChecker(tiers, new HashSet<(string, string)>()).Check(files);

        Assert.Equal(["low/Bottom.cs (tier 1) uses Top of high/ (tier 2)", "low/Hole.cs (tier 1) uses Top of high/ (tier 2)"], faults);
    }

    [Fact]
    public void CheckerFlagsUntieredFoldersTwiceDeclaredNamesAndStaleAllowances()
    {
        var tiers = TierOf([["low"], ["high"]]);
        var files = new[]
        {
            ("odd/Stray.cs", "public class Stray { }"),
            ("low/Twin.cs", "public enum Twin { }"),
            ("high/Twin.cs", "public struct Twin { }"),
        };

        var faults = new LayerChecker(tiers, new HashSet<(string, string)> { ("low", "Gone") }).Check(files);

        Assert.Equal([
            "odd/Stray.cs: folder \"odd\" has no tier",
            "high/Twin.cs: Twin is declared in both low/ and high/",
            "low/ no longer needs Gone: drop the allowance",
        ], faults);
    }

    private static Dictionary<string, int> TierOf(string[][] a_tiers)
    {
        var tiers = new Dictionary<string, int>();
        for (int tier = 0; tier < a_tiers.Length; tier++)
            foreach (string folder in a_tiers[tier]) tiers.Add(folder, tier + 1);
        return tiers;
    }
}
