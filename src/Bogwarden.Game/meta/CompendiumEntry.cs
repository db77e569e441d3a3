namespace Tadwick.Bogwarden;

/// <summary>
/// Everything the compendium can hold, numbered in groups of the hundreds (within a group the values run on without
/// gaps). Only fish and ore are ever filled; crops, pets and flowers are listed for show. The value written in decimal
/// is the entry's save key.
/// </summary>
public enum CompendiumEntry
{
    None = 0,

    // Fish of the first (spring) group.
    Can = 1000,
    Perch = 1001,
    Sardine = 1002,
    Sunfish = 1003,
    Muskey = 1004,
    Sturgeon = 1005,
    Pike = 1006,
    Walleye = 1007,
    Bass = 1008,
    Carp = 1009,
    Catfish = 1010,

    // Fish of the second (summer) group.
    Clownfish = 1025,
    Goldfish = 1026,
    Rag = 1027,
    Surgeon = 1028,
    Coelacanth = 1029,
    Manta = 1030,
    Mola = 1031,
    Sockeye = 1032,
    Tuna = 1033,
    Angel = 1034,
    Butterfly = 1035,
    RedPorgy = 1036,

    // Fish of the third (autumn) group.
    Chub = 1050,
    CupRamen = 1051,
    Minnow = 1052,
    Shad = 1053,
    Mekong = 1054,
    GatorGar = 1055,
    Bowfin = 1056,
    Salmon = 1057,
    Grayling = 1058,
    SnappingTurtle = 1059,
    WaterSnake = 1060,

    // Fish of the fourth (winter) group.
    Bream = 1075,
    Flounder = 1076,
    Rockfish = 1077,
    Tire = 1078,
    Swordfish = 1079,
    WhaleShark = 1080,
    Barracuda = 1081,
    Pufferfish = 1082,
    Lionfish = 1083,
    MoorishIdol = 1084,
    Starfish = 1085,

    // Minerals.
    Stone = 1100,
    Bronze = 1101,
    Silver = 1102,
    Tungsten = 1103,
    Gold = 1104,
    Platinum = 1105,
    Ruby = 1106,
    Emerald = 1107,
    Sapphire = 1108,

    // Crops.
    Wheat = 1200,
    Cauliflower = 1201,
    Grapefruit = 1202,
    Potato = 1203,
    Pumpkin = 1204,
    Radish = 1205,
    Raspberry = 1206,
    Watermelon = 1207,
    Yam = 1208,

    // Pets.
    Dog = 1300,
    Cat = 1301,
    Elephant = 1302,
    Capybara = 1303,
    Cow = 1304,
    Toucan = 1305,

    // Flowers.
    Rose = 1400,
}
