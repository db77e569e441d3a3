namespace Tadwick.Bogwarden;

/// <summary>
/// Every entry of the compendium, numbered in groups of the hundreds: four groups of fish (one per season), the
/// minerals, the crops, the pets and the flowers. The numbers are the entries' saved keys, so members keep them;
/// values inside a group are consecutive.
/// </summary>
public enum CompendiumEntry
{
    None = 0,

    // Spring fish.
    Can = 1000, Perch, Sardine, Sunfish, Muskey, Sturgeon, Pike, Walleye, Bass, Carp, Catfish,

    // Summer fish.
    Clownfish = 1025, Goldfish, Rag, Surgeon, Coelacanth, Manta, Mola, Sockeye, Tuna, Angel, Butterfly, RedPorgy,

    // Autumn fish.
    Chub = 1050, CupRamen, Minnow, Shad, Mekong, GatorGar, Bowfin, Salmon, Grayling, SnappingTurtle, WaterSnake,

    // Winter fish.
    Bream = 1075, Flounder, Rockfish, Tire, Swordfish, WhaleShark, Barracuda, Pufferfish, Lionfish, MoorishIdol, Starfish,

    Stone = 1100, Bronze, Silver, Tungsten, Gold, Platinum, Ruby, Emerald, Sapphire,

    Wheat = 1200, Cauliflower, Grapefruit, Potato, Pumpkin, Radish, Raspberry, Watermelon, Yam,

    Dog = 1300, Cat, Elephant, Capybara, Cow, Toucan,

    Rose = 1400,
}
