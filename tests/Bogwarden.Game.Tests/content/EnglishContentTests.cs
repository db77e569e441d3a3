/*
 * Checks that the shipped game content has an English text for the names and descriptions it
 * refers to. The single test loads the real content from the test output directory, gathers wanted
 * (table, key) pairs through the local function Want, then looks each pair up in the loaded
 * localization under the "en" locale. Keys come from content ids, enum names and sheet names, so
 * adding content without a matching text makes the test fail. The failure lists the gaps as
 * "table/key".
 */
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

public class EnglishContentTests
{
    private const string ENGLISH = "en";

    [Fact]
    public void Every_content_name_and_description_has_an_english_text()
    {
        // Peeking at the special rewards' templates builds them in the current world.
        _ = new HeadlessHost(1f / 60f);
        var problems = new ContentProblems();
        var content = GameContent.TryLoad(AppContext.BaseDirectory, new InMemoryPreferenceStore(), problems);
        Assert.NotNull(content);
        var wanted = new List<(string Table, string Key)>();
        // Pairs are appended without removing duplicates, so a key requested twice counts twice in
        // the final total.
        void Want(string a_table, IEnumerable<string> a_keys) => wanted.AddRange(a_keys.Select(k => (a_table, k)));

        Want(StatTexts.STATS_TABLE, Enum.GetValues<StatType>().Where(s => s != StatType.None).Select(s => s.ToString()));
        Want(StatTexts.LINES_TABLE, ["onLevelUp", "onFishCaught", "onCropHarvest", "onOreMined", "onWeaponHarvest", "onApplePickup", "onDayStart", "effectiveness"]);
        Want(LevelUpRewardButton.REWARDS_TABLE, content.LevelUpRewards.Select(r => r.id));
        // The index is taken before the filter, because the text key uses the template's place in
        // the full list: if templates 0 and 2 carry text, the keys are built from 0 and 2, not 0
        // and 1.
        Want(LevelUpRewardButton.REWARD_TEXTS_TABLE, content.LevelUpRewards.SelectMany(r =>
            r.reward.customRewardTemplates.Select((t, i) => (t, i)).Where(p => p.t.Peek<CustomLevelReward>()?.RewardText.Length > 0)
                .Select(p => LevelUpRewardButton.SpecialTextKey(r.id, p.i))));
        Want(SeedInfoBox.SEEDS_TABLE, content.Seeds.Seeds.Select(s => s.name));
        Want(ShopPlayerSummary.WEAPONS_TABLE, content.Weapons.Weapons.Select(w => w.WeaponType.ToString()));
        Want(WeaponSeedInfoDisplay.WEAPON_DESCRIPTIONS_TABLE, content.Weapons.Weapons.Select(w => w.WeaponType.ToString()));
        // An achievement without a condition needs no text, so blank ones are left out; unlock
        // rewards below are treated the same way.
        Want(AchievementTexts.CONDITIONS_TABLE, content.Meta.Achievements.Where(a => a.condition.Length > 0).Select(a => a.achievement.ToString()));
        Want(AchievementTexts.REWARDS_TABLE, content.Meta.Achievements.Where(a => a.unlockReward.Length > 0).Select(a => a.achievement.ToString()));
        Want(UpgradeTreeMenuBuilder.SHELVES_TABLE, content.Meta.Shelves.Select(s => s.Title));
        Want(CompendiumInfoDisplay.NAMES_TABLE, content.Compendium.Select(c => c.EntryID.ToString()));
        Want(CompendiumInfoDisplay.DESCRIPTIONS_TABLE, content.Compendium.Select(c => c.EntryID.ToString()));
        Want(CompendiumInfoDisplay.RARITIES_TABLE, Enum.GetNames<EntryRarity>().Where(r => CompendiumEntryProps.GetEntryRarityName(Enum.Parse<EntryRarity>(r)).Length > 0));
        Want(CompendiumInfoDisplay.SEASONS_TABLE, Enum.GetNames<EntrySeason>().Where(s => CompendiumEntryProps.GetEntrySeasonName(Enum.Parse<EntrySeason>(s)).Length > 0));
        var decor = content.Decor.Interior.Concat(content.Decor.Exterior).SelectMany(g => g.groupedCosmetics).Select(c => c.name).ToList();
        Want(HouseShopMenu.NAMES_TABLE, decor);
        Want(HouseShopMenu.DESCRIPTIONS_TABLE, decor);
        Want(PetCosmeticsInfoDisplay.NAMES_TABLE, content.PetLooks.Select(l => l.sheet));
        Want(PetCosmeticsInfoDisplay.DESCRIPTIONS_TABLE, content.PetLooks.Select(l => l.sheet));
        Want(PetBuyInfoDisplay.PETS_TABLE, content.Pets.Looks.Select(p => p.Kind.ToString()));
        Want(PetBuyInfoDisplay.PET_DESCRIPTIONS_TABLE, content.Pets.Looks.Select(p => p.Kind.ToString()));
        Want(MapInfoDisplay.MAP_DESCRIPTIONS_TABLE, MapInfo.All.Select(m => m.MapType.ToString()));

        var localization = content.Localization;
        // A missing table, a missing key and a text of nothing but white space all count as
        // missing.
        var missing = wanted.Where(w => !(localization.TryGetTable(w.Table, out var table) && table.TryGetString(ENGLISH, w.Key, out var text) && text.Trim().Length > 0))
            .Select(w => w.Table + "/" + w.Key).ToList();
        Assert.Empty(missing);
        // Guards against a hollow pass: content that loaded nearly empty would ask for few texts
        // and so miss none.
        Assert.True(wanted.Count > 600, $"only {wanted.Count} texts were looked for");
    }
}
