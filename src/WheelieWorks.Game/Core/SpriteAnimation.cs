using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Core;

/// <summary>Flips a UI sprite through the atlas sprites whose names begin with a prefix, in name order
/// (walk_01, walk_02, ...), each frame for its own time.</summary>
public sealed class SpriteAnimation : Behaviour
{
    /// <summary>Seconds before the widget shows; the first frame lasts this much longer.</summary>
    public float m_Delay;
    /// <summary>Empty takes every sprite of the atlas.</summary>
    public string m_Prefix = "";
    public bool m_Loop = true;
    public bool m_AutoPlay = true;
    public bool m_StartHide;
    public bool m_PixelPerfect;
    public LastFrameAction m_LastFrameType = LastFrameAction.Null;
    /// <summary>Fills <see cref="m_FixedDeltas"/> when that is empty.</summary>
    public float m_DefaultDelta = 0.1f;
    /// <summary>Where play starts forward and where it wraps to.</summary>
    public int m_StartFrame;
    /// <summary>Seconds of each frame by index; every index that play reaches needs one.</summary>
    public List<float> m_FixedDeltas = new();

    readonly List<string> _frames = new();
    UISprite? _sprite;
    bool _playing;
    int _index;
    float _elapsed;
    bool _forward = true;

    public string Prefix
    {
        get => m_Prefix;
        set
        {
            if (value == m_Prefix) return;
            m_Prefix = value;
            Rebuild();
        }
    }

    public bool IsPlaying => _playing;

    public bool IsHidden => Exists(_sprite) && _sprite!.Alpha == 0;

    protected override void Start()
    {
        Rebuild();
        if (m_LastFrameType is LastFrameAction.Empty or LastFrameAction.FirstFrame) m_Loop = false;
        if (m_StartHide) Hide();
        if (m_AutoPlay) Play(true);
    }

    public void Play(bool forward)
    {
        _forward = forward;
        Rebuild();
        Invoke(nameof(Show), m_Delay);
        _playing = true;
        _elapsed = -m_Delay;
        if (forward) _index = m_StartFrame;
        else if (_index == 0) _index = _frames.Count - 1;
        SetFrame(_index);
    }

    public void Pause() => _playing = false;

    public void Resume() => _playing = true;

    public void Hide() => SetAlpha(0f);

    public void Show() => SetAlpha(1f);

    public void ShowFrame(int index)
    {
        _playing = false;
        SetFrame(index);
        Show();
    }

    protected override void Update()
    {
        if (!_playing || _frames.Count < 2) return;
        _elapsed += Time.DeltaTime;
        // A frame without its own time (the prefix grew) takes the default instead of breaking the animation.
        float frameTime = _index < m_FixedDeltas.Count ? m_FixedDeltas[_index] : m_DefaultDelta;
        if (m_FixedDeltas.Count < 2 || _elapsed <= frameTime) return;
        _elapsed = 0;
        _index += _forward ? 1 : -1;
        if (_index < 0 || _index >= _frames.Count)
        {
            if (m_LastFrameType == LastFrameAction.FirstFrame)
            {
                _playing = false;
                _index = 0;
                SetFrame(0);
            }
            else if (m_LastFrameType == LastFrameAction.Empty) Hide();
            _index = m_StartFrame;
            _playing = m_Loop;
        }
        if (_playing) SetFrame(_index);
    }

    // Only here do the frames change: on the first frame, on every play and on a new prefix.
    void Rebuild()
    {
        _sprite = GetComponent<UISprite>();
        _frames.Clear();
        // The atlas hands its names over already in ascending order.
        _sprite?.Atlas?.GetSpriteNames(m_Prefix, _frames);
        if (m_FixedDeltas.Count == 0)
            for (int i = 0; i < _frames.Count; i++) m_FixedDeltas.Add(m_DefaultDelta);
    }

    void SetFrame(int index)
    {
        if (!Exists(_sprite) || (uint)index >= (uint)_frames.Count) return;
        _sprite!.SpriteName = _frames[index];
        if (m_PixelPerfect) _sprite.MakePixelPerfect();
    }

    void SetAlpha(float alpha)
    {
        if (Exists(_sprite)) _sprite!.Alpha = alpha;
    }
}
