using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Water;

public sealed partial class Water
{
    /// <summary>A body of the given velocity crosses the surface at local x: the nearest node gets a push and,
    /// now and then, a splash flies up, bigger and longer the faster the body went.</summary>
    public void Splash(float x, Vector2 velocity)
    {
        if (_Type == WaterType.Animation || _NodeXs.Length < 2 || x < _NodeXs[0] || x > _NodeXs[^1]) return;
        var v = velocity * 0.06f;
        float cx = Math.Clamp(v.X * _VelocityScale.X, -0.05f * _MaxVelocity.X, 0.05f * _MaxVelocity.X);
        float cy = Math.Clamp(v.Y * _VelocityScale.Y, -0.05f * _MaxVelocity.Y, 0.05f * _MaxVelocity.Y);
        int k = (int)MathF.Round((x - _NodeXs[0]) / (_NodeXs[^1] - _NodeXs[0]) * _EdgeCount);
        _Velocities[k] += cy * 0.8f + MathF.Abs(cx) * 0.2f;
        if (_Splash is null || Rand.Value >= _SplashRate) return;

        float life = MathF.Abs(cx) * 2 + 0.5f + MathF.Abs(cy) * 4;
        if (_SplashAudio.Length > 0 && _Type == WaterType.Interaction && _renderer is { IsVisible: true }
            && Time.GameTime - LastSplashSound > Rand.Range(0.15f, 0.3f))
        {
            App.Audio.PlayDetached(_SplashAudio, life * 0.5f, 1);
            LastSplashSound = Time.GameTime;
        }
        var splash = Instantiate(_Splash, Transform);
        splash.Transform.LocalPosition = new Vector3(_NodeXs[k], _NodeYs[k] - 0.5f, 0);
        // The spray leans the way the body moved.
        splash.Transform.LocalAngle = -Math.Clamp(cx * 45, -75, 75);
        if (splash.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.StartColor = _Color;
            float speed = MathF.Abs(cy * 2.5f) + 1;
            particles.StartSpeed = speed * speed + 5;
            particles.StartLifetime = life;
            if (_renderer is not null)
            {
                particles.SortingLayerName = _renderer.SortingLayerName;
                particles.SortingOrder = _renderer.SortingOrder;
            }
            particles.Play();
        }
        Destroy(splash, life);
    }
}
