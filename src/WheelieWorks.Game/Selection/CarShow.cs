using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Selection;

/// <summary>The completed-vehicle displays of the driver area, one per vehicle key.</summary>
public sealed class CarShow : Behaviour
{
    public List<GameObject> CarS = new();

    /// <summary>Shows the display named by the key and hides the others.</summary>
    public void ShowCar(string key)
    {
        foreach (var car in CarS)
        {
            if (car.Name != key) car.SetActive(false);
            else if (!car.ActiveSelf) car.SetActive(true);
        }
    }
}
