using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Obstacles;

/// <summary>A soap bubble from the bubble machine: it drifts off to the left and pops on the car, on the
/// ground, or when its three or four seconds are up. The pop shows the frames after the first, one every
/// tenth of a second, then the bubble is gone with a soft plop.</summary>
public sealed class Bubble : Behaviour
{
    /// <summary>The whole bubble, then the four frames of its pop.</summary>
    public Sprite[] BubbleSprites = [];
    public int FrameRate = 10;

    [NonSerialized] public bool Popping;
    [NonSerialized] public int FrameIndex;
    [NonSerialized] public float LifeTime;
    [NonSerialized] public float Age;
    float _frameTimer;
    SpriteRenderer? _renderer;

    protected override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>();
        LifeTime = Rand.Range(3, 5);
        var push = new Vector2(-Rand.Range(1, 5), Rand.Range(-1.5f, 0.6f));
        GetComponent<Rigidbody2D>()?.AddForce(push, ForceMode2D.Impulse);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Car") || other.CompareTag("Ground")) Popping = true;
    }

    protected override void Update()
    {
        if (!Popping)
        {
            Age += Time.DeltaTime;
            if (Age > LifeTime) Popping = true;
            return;
        }
        float frame = 1f / FrameRate;
        _frameTimer += Time.DeltaTime;
        while (_frameTimer >= frame - 1e-4f)
        {
            _frameTimer -= frame;
            if (++FrameIndex > 4)
            {
                App.Audio.PlayDetached("big_bubble_pop", 0.5f, 1);
                Destroy(GameObject);
                Enabled = false;
                return;
            }
            if (_renderer is not null && FrameIndex < BubbleSprites.Length) _renderer.Sprite = BubbleSprites[FrameIndex];
        }
    }
}
