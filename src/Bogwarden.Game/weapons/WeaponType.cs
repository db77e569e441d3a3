namespace Tadwick.Bogwarden;

/// <summary>
/// Every kind of weapon. Content files, character start weapons and the mastery achievements name weapons by
/// these member names, so members are never renamed.
/// </summary>
public enum WeaponType
{
    TongueLash,
    ToadOil,
    TadpoleSpew,
    BonkHammer,
    Haybale,
    Katana,
    MowerBlade,
    WaterBeam,
    WeedWacker,
    Bombs,
    Pitchfork,
    Boomerang,
    LawnMower,
    BouncyBall,
    MoleTurret,
    CrowBoom,
    FairyDance,
    Yoyo,
    WoodAxe,
    TwinScythes,
    TestMeleeThing,
    TestProjectile,
    Larynx,
    Multitool,
    Sniper,
}
