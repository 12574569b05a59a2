/*
 * Awake makes the newest sensor the shared _instance; OnDestroy clears it only while it still
 * points here.
 */
namespace WheelieWorks.Game.Driving;

/// <summary>The sensor on the wheel ahead.</summary>
public sealed class BeWheelStayGround : WheelStayGround
{
    public static BeWheelStayGround? _instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
