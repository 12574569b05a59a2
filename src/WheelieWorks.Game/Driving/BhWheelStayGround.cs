/*
 * The last one to awake holds the static _instance, and destroying an older one leaves that
 * reference alone.
 */
namespace WheelieWorks.Game.Driving;

/// <summary>The sensor on the wheel behind.</summary>
public sealed class BhWheelStayGround : WheelStayGround
{
    public static BhWheelStayGround? _instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
