using System.Collections;
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Bullets;

/// <summary>
/// An emitter of a stream of particles: while started it sends one from its own pool every
/// <see cref="LaunchInterval"/> seconds along the last direction it was given. The particles only show the stream;
/// the damage is the strategy's.
/// </summary>
public sealed class ParticleLaunch : Component
{
    public const int PoolSize = 20;
    public const float LaunchInterval = 0.15f;

    [Setting]
    public GameObject? ParticleTemplate;

    public Vector3 LaunchDir;
    public List<GameObject> ParticlePool = [];
    public int Currindex;
    public Routine? LaunchCoroutine;
    public bool fire;
    public int PierceTimes;

    public void Init(int rPierceAmount)
    {
        ParticlePool = [];
        Currindex = 0;
        for (var i = 0; i < PoolSize; i++)
            MakeParticle();
        PierceTimes = rPierceAmount;
    }

    /// <summary>The next hidden particle from where the last search stopped, or a new one when all are out.</summary>
    public GameObject? GetParticle()
    {
        for (var n = 0; n < ParticlePool.Count; n++)
        {
            var i = (Currindex + n) % ParticlePool.Count;
            var particle = ParticlePool[i];
            if (particle.Exists() && !particle.ActiveSelf)
            {
                Currindex = (i + 1) % ParticlePool.Count;
                return particle;
            }
        }
        return MakeParticle();
    }

    public void StartLaunch(Vector3 rDir)
    {
        LaunchDir = rDir;
        if (LaunchCoroutine is null)
            LaunchCoroutine = StartRoutine(Launch());
    }

    public void StopLaunch()
    {
        fire = false;
        if (LaunchCoroutine is not null)
        {
            StopRoutine(LaunchCoroutine);
            LaunchCoroutine = null;
        }
        foreach (var particle in ParticlePool)
        {
            if (particle.Exists())
                particle.SetActive(false);
        }
    }

    private IEnumerator Launch()
    {
        fire = true;
        while (fire)
        {
            if (GetParticle() is { } particle)
            {
                particle.Transform.Position = Transform.Position;
                particle.SetActive(true);
            }
            yield return Wait.Seconds(LaunchInterval);
        }
    }

    private GameObject? MakeParticle()
    {
        if (ParticleTemplate is null)
            return null;
        var particle = Instantiate(ParticleTemplate, Transform);
        particle.Transform.Position = Transform.Position;
        particle.SetActive(false);
        ParticlePool.Add(particle);
        return particle;
    }
}
