namespace WheelieWorks.Game.Tests;

/// <summary>The window shapes the game is checked on: 4:3, 5:4, 16:9 and 21:9.</summary>
public static class WindowShapes
{
    public static readonly (int Width, int Height)[] Sizes = [(1024, 768), (1280, 1024), (1280, 720), (2560, 1080)];

    public static TheoryData<int, int> All()
    {
        var data = new TheoryData<int, int>();
        foreach (var (w, h) in Sizes) data.Add(w, h);
        return data;
    }
}
