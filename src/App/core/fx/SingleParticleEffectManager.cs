using System.Collections;
using Quillon.Engine;

namespace Quillon;

/// <summary>On every effect template: plays its system and destroys the copy once the system stops playing.</summary>
public sealed class SingleParticleEffectManager : Component
{
    public ParticleSystem? _particleEffect;

    private GameObject? _effectSpawned;

    public void PlayParticleEffect(GameObject effectSpawned)
    {
        _effectSpawned = effectSpawned;
        _particleEffect ??= GetComponent<ParticleSystem>();
        _particleEffect?.Play();
        StartCoroutine(RemoveWhenStopped());
    }

    /// <summary>Checked once per frame, also while game time is stopped.</summary>
    private IEnumerator RemoveWhenStopped()
    {
        while (_particleEffect is not null && _particleEffect.IsPlaying) yield return null;
        _particleEffect?.Stop();
        Destroy(_effectSpawned);
    }
}
