using WheelieWorks.Game.Core;
using WheelieWorks.Game.Focus;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Tests.Selection;

/// <summary>The title's menu shelf at every window shape: clear of the truck and its focus frame, with its
/// words inside its face.</summary>
public class TitleLayoutTests
{
    // The shelf picture's face inside its ink rim, as fractions of the picture (x from the left, y from the top).
    const float FaceLeft = 15f / 400, FaceRight = 385f / 400, FaceTop = 15f / 180, FaceBottom = 153f / 180;

    /// <summary>Clear space a word keeps from the rim, in UI units: at its sides about the rim's own width.</summary>
    const float SideMargin = 16f, LineMargin = 6f;

    public static TheoryData<int, int, Language> ShapesAndLanguages()
    {
        var data = new TheoryData<int, int, Language>();
        foreach (var (w, h) in WindowShapes.Sizes.Append((800, 700)))
            foreach (var language in new[] { Language.English, Language.Chinese })
                data.Add(w, h, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapesAndLanguages))]
    public void The_shelf_keeps_clear_of_the_truck_and_its_words_inside_its_face(int width, int height, Language language)
    {
        using var host = Title(width, height, language);
        string where = $"{width}x{height} {language}";
        var shelf = GameObject.Find("Shelf")!;
        Assert.True(PictureRects.TryGetScreenRect(shelf, out var shelfRect));

        var truck = GameObject.Find("HomeIcon")!;
        Assert.True(PictureRects.TryGetScreenRect(truck, out var truckRect));
        float reach = FocusNavigator.FrameClearance + FocusNavigator.FrameBreath;
        var framed = new Rect(truckRect.X - reach, truckRect.Y - reach, truckRect.Width + 2 * reach, truckRect.Height + 2 * reach);
        Assert.False(framed.Overlaps(shelfRect), $"{where}: the truck's frame {Show(framed)} meets the shelf {Show(shelfRect)}");
        Assert.True(PictureRects.TryGetScreenRect(GameObject.Find("TitleLogo")!, out var logo));
        Assert.False(truckRect.Overlaps(logo), $"{where}: the truck {Show(truckRect)} meets the logo {Show(logo)}");

        float unit = 1f / UIRoot.Current!.PixelSizeAdjustment;
        var face = new Rect(shelfRect.X + FaceLeft * shelfRect.Width, shelfRect.YMax - FaceBottom * shelfRect.Height,
            (FaceRight - FaceLeft) * shelfRect.Width, (FaceBottom - FaceTop) * shelfRect.Height);
        var words = GameObject.Find("TopRight")!.GetComponentsInChildren<UILabel>().Where(l => l.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(3, words.Count);
        foreach (var word in words)
        {
            Assert.True(PictureRects.TryGetScreenRect(word.GameObject, out var w));
            // a word's box holds its line's spacing: its letters are a font size tall around its middle
            float m = SideMargin * unit, n = LineMargin * unit, half = word.FontSize * unit / 2;
            Assert.True(w.X >= face.X + m && w.XMax <= face.XMax - m && w.Center.Y - half >= face.Y + n && w.Center.Y + half <= face.YMax - n,
                $"{where}: \"{word.Text}\" at {w.X:0}..{w.XMax:0} x {w.Center.Y - half:0}..{w.Center.Y + half:0} is not inside the shelf's face {face.X:0}..{face.XMax:0} x {face.Y:0}..{face.YMax:0} by {m:0.#} x {n:0.#} px");
        }
    }

    static string Show(Rect r) => $"{r.X:0}..{r.XMax:0} x {r.Y:0}..{r.YMax:0}";

    /// <summary>The title in a window of the given size; the window goes back to 1280x720 with the host.</summary>
    static TitleHost Title(int width, int height, Language language) =>
        new(new GameHost(overrides: new AppOverrides { ExportModel = ExportModel.Debug, Language = language }).With(h =>
    {
        Screen.SetSize(width, height);
        h.Load("title");
        h.Step(3);
    }));

    sealed class TitleHost(GameHost host) : IDisposable
    {
        public void Dispose()
        {
            host.Dispose();
            Screen.SetSize(1280, 720);
        }
    }
}
