namespace Tadwick.Bogwarden;

/// <summary>One hit in a <see cref="HitRecordTable"/>: who hit whom and when, chained by bucket and by hitbox.</summary>
internal struct HitRecordEntry
{
    public int owner;
    public int target;
    public float time;
    public int nextInBucket;
    public int nextOfOwner;
}
