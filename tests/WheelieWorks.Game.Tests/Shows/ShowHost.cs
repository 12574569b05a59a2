using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Game.Shows;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Shows;

/// <summary>Where a show is asked to run: on the open road, inside the animation stretch, in a no-tap zone
/// (animations off), or while the car loops a ring.</summary>
public enum ShowPlace { Road, Stretch, NoTapZone, Ring }

/// <summary>A vehicle with a show standing on Car01, settled, with ways to put it where the show must pause.</summary>
sealed class ShowHost : IDisposable
{
    public ShowHost(string vehicle)
    {
        Drive = new DriveHost(car: vehicle + "02");
        Drive.Settle();
    }

    public DriveHost Drive { get; }
    public CardFigerMove Car => Drive.Car;
    public Transform Root => Car.Transform.Parent!;

    public T Show<T>() where T : class => Root.GameObject.GetComponentInChildren<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>Copies of a template made so far, found by their name.</summary>
    public static int Clones(string template) => EngineObject.FindObjectsOfType<Transform>().Count(t => t.GameObject.Name == template + "(Clone)");

    /// <summary>Two stretch ends around the car; returns them for the show's Left and Right.</summary>
    public (Transform Left, Transform Right) StretchAroundCar()
    {
        float x = Car.Transform.Position.X;
        var left = new GameObject(AnimationStretch.LeftName).Transform;
        var right = new GameObject(AnimationStretch.RightName).Transform;
        left.Position = new Vector3(x - 20, 0, 0);
        right.Position = new Vector3(x + 20, 0, 0);
        return (left, right);
    }

    /// <summary>Puts the car where the show must pause (or leaves it on the road); the stretch ends are handed
    /// to the show through the setter.</summary>
    public void Place(ShowPlace place, Action<Transform, Transform> setStretch)
    {
        switch (place)
        {
            case ShowPlace.Stretch:
                var (left, right) = StretchAroundCar();
                setStretch(left, right);
                break;
            case ShowPlace.NoTapZone:
                App.Data.IsAnimation = false;
                break;
            case ShowPlace.Ring:
                Car.IsRing = true;
                break;
        }
    }

    /// <summary>Lifts the whole car into the air, at rest; it falls back onto the road.</summary>
    public void Lift(float height)
    {
        var at = Root.Position;
        Drive.MoveCarTo(at.X, at.Y + height);
    }

    public void Dispose() => Drive.Dispose();
}
