using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// One look a pet kind can wear, named as the player sees it ("猫"). Each kind has a free default look; the others
/// are bought with gems. The frames are the walk cycle, the first standing still.
/// </summary>
public sealed class PetLookProps
{
    public const int DEFAULT_GEM_COST = 1000;

    public PetType petType;
    public string petName = "";
    public string description = "";
    public bool unlockedByDefault;
    public int gemCost = DEFAULT_GEM_COST;
    public Sprite[] frames = [];

    /// <summary>The art sheet the frames come from, which the pet in a run wears too.</summary>
    public string sheet = "";

    public Sprite? PetSprite => frames.Length > 0 ? frames[0] : null;
}
