using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>Plays a pooled particle effect where its object stands, and gives the effect back once it has run.</summary>
public sealed class PlayPooledParticleEffect : Behaviour
{
    /// <summary>A pooled template whose root carries a particle system.</summary>
    public Template? particleTemplate;

    /// <summary>Return the effect to its pool after the particle system's duration of game time.</summary>
    public bool disableAfterDuration = true;

    /// <summary>
    /// Takes a copy of <see cref="particleTemplate"/> at this object's position with no rotation (reuse raised),
    /// clears and plays its particle system and, when <see cref="disableAfterDuration"/> is set, returns it after
    /// the system's duration. A missing template or particle system is reported and nothing plays.
    /// </summary>
    public void SpawnParticles()
    {
        if (particleTemplate == null)
        {
            Log.Warning($"{Name} has no particle template to play", this);
            return;
        }
        var effect = ObjectPool.Instance.GetObject(particleTemplate, Transform.Position, 0f, true);
        var poolable = effect.GetComponent<PoolableObject>()!;
        var particles = effect.GetComponent<ParticleSystem>();
        if (particles == null)
        {
            Log.Warning($"Particle template \"{particleTemplate.Name}\" has no particle system on its root", this);
            poolable.ReturnToPool();
            return;
        }
        particles.Clear();
        particles.Play();
        if (disableAfterDuration) poolable.ReturnToPool(particles.Duration, true);
    }
}
