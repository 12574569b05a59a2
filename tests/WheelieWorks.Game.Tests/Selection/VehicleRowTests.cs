using WheelieWorks.Platform;

namespace WheelieWorks.Game.Tests;

public class VehicleRowTests
{
    [Theory]
    [InlineData(false, 0.4f)]
    [InlineData(true, 1f)]
    public void Vehicles_are_greyed_until_built(bool built, float shade)
    {
        using var stage = new StageHost(() => App.Data.AssState.SetComplete(3, built));
        var colors = stage.Car("ambulance").GetComponent<CarColorTranslate>()!;
        Assert.NotEmpty(colors.Sprites);
        Assert.All(colors.Sprites, s => Assert.Equal(new Color(shade, shade, shade, 1f), s.Color));
        Assert.All(stage.Car("racer").GetComponent<CarColorTranslate>()!.Sprites, s => Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1f), s.Color));
    }
}
