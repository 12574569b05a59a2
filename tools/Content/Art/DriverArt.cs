/*
 * Draws three pictures for each driver in Drivers.Names. Pictures finds the driver's colours in
 * Looks and hands them to Body, HeadPicture and ArmPicture, which each fill a new Drawing. Colours
 * mostly come from the Look, while shapes are chosen by switching on the name, so a new driver
 * needs both a Looks entry and a case in HeadPicture, without which the head stays empty. A
 * Drawing paints its items in the order they were added, so the order of calls decides what covers
 * what.
 */
using WheelieWorks.Game.Selection;
using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art;

/// <summary>The drivers' body, head and arm pictures (Sprites/Drivers/NAME + look), each centred on its own
/// pivot: the body's centre sits on the seat, the head's at <see cref="Head"/>, the arm's (the shoulder, where
/// it turns) at <see cref="Arm"/>, in world units from the body's centre.</summary>
public static class DriverArt
{
    /// <summary>
    /// At 100 pixels per unit the head's pivot is 46 pixels from the body's centre along y and the
    /// shoulder 14. These go with the shapes below: redrawing the torso at another height means
    /// changing them too.
    /// </summary>
    public static readonly (double X, double Y) Head = (0.04, 0.46), Arm = (-0.02, 0.14);

    const string Skin = "#ffcf9e", SkinDark = "#c98b5a", Boot = "#3b3348", Steel = "#8a97ab";

    /// <summary>
    /// Suit also colours sleeves and several helmets, and Accent the stripes, badges and trim. The
    /// values must start with '#' to get Drawing's shading; other strings are passed through as
    /// they are.
    /// </summary>
    sealed record Look(string Suit, string Legs, string Accent, string Glove);

    /// <summary>
    /// Keys must equal the names in Drivers.Names exactly, case included. An entry whose name is
    /// not listed there is never drawn.
    /// </summary>
    static readonly Dictionary<string, Look> Looks = new()
    {
        ["racerman"] = new("#ff4b4b", "#ff4b4b", Palette.White, Boot),
        ["fireman"] = new("#ff8a1f", "#ff8a1f", "#fff04a", Boot),
        ["ninja"] = new("#4b4f9e", "#4b4f9e", "#ff5c7a", "#4b4f9e"),
        ["police"] = new("#3d7bff", "#2c4fa8", Palette.Yellow, Palette.White),
        ["indians"] = new("#e0894a", "#8a5a3c", "#37c6b0", SkinDark),
        ["robot"] = new("#9fb4cc", "#7f93ad", "#3de0ff", "#9fb4cc"),
        ["knight"] = new("#c9d3e0", "#9aa7ba", "#ff4b6e", "#c9d3e0"),
        ["racerwoman"] = new("#b45cff", "#b45cff", "#ffe14d", Boot),
    };

    /// <summary>Every driver picture by file name (NAME + look), for the drivers the game lists.</summary>
    public static IEnumerable<(string Name, Drawing Picture)> Pictures()
    {
        foreach (var name in Drivers.Names)
        {
            // As this is an iterator, a missing look throws only when the enumeration reaches that
            // driver, after the pictures of those before it have been handed out.
            var look = Looks.GetValueOrDefault(name) ?? throw new InvalidOperationException($"driver '{name}' has no look in the art");
            yield return (name + "body", Body(name, look));
            yield return (name + "head", HeadPicture(name, look));
            yield return (name + "arm", ArmPicture(name, look));
        }
    }

    static Drawing Body(string name, Look look)
    {
        // The window is symmetric about 0,0 so that the picture's centre is the pivot. Widening
        // one side alone would shift the body on the seat; the head and arm windows keep the same
        // rule.
        var s = new Drawing((-34, -30, 34, 30));
        string shoe = name is "robot" or "knight" ? Steel : Boot;
        // Legs come before the torso, which covers the hip end of the thigh: the thigh starts at x
        // -12 and the torso reaches to x 8.
        s.Rect(-12, 2, 42, 17, 8, look.Legs);
        s.Rect(16, 4, 14, 22, 7, look.Legs);
        s.Ellipse(26, 23, 9, 5, shoe, width: 4);
        // Kept in a variable because some costumes stroke the same path again over their
        // decoration.
        string torso = RoundRect(-26, -26, 34, 44, 14);
        s.Path(torso, look.Suit);
        switch (name)
        {
            case "racerman" or "racerwoman":
                s.Path("M-10 -24 L-2 -24 L-2 16 L-10 16 Z", look.Accent, stroke: false);
                // The stripe has no outline and runs from y -24 to 16, while the torso's 6-pixel
                // outline covers -29 to -23 and 15 to 21. Stroking the torso again without a fill
                // restores the pixel lost at each end.
                s.Path(torso, "none");
                break;
            case "fireman":
                s.Rect(-25, 0, 32, 6, 2, look.Accent, width: 3);
                s.Rect(-25, -16, 32, 6, 2, look.Accent, width: 3);
                break;
            case "ninja":
                s.Rect(-26, 2, 34, 7, 3, look.Accent, width: 3);
                break;
            case "police":
                s.Path(Star(-1, -10, 7, 3), look.Accent, width: 3);
                s.Rect(-26, 6, 34, 6, 2, Palette.Ink, stroke: false);
                break;
            case "indians":
                int i = 0;
                // The counter alternates the colours: accent at -20 and -4, yellow at -12 and 4.
                // The last triangle spans x 4 to 12, across the torso's edge at 8, hence the
                // outline drawn again afterwards.
                foreach (Num x in new[] { -20, -12, -4, 4 })
                    s.Path($"M{x} 0 L{x + 4} -6 L{x + 8} 0 Z", i++ % 2 == 0 ? look.Accent : Palette.Yellow, stroke: false);
                s.Path(torso, "none");
                break;
            case "robot":
                s.Rect(-18, -14, 18, 14, 4, "#4a5a78", width: 4);
                s.Circle(-13, -7, 3, look.Accent, stroke: false);
                s.Circle(-5, -7, 3, Palette.Yellow, stroke: false);
                break;
            case "knight":
                s.Path("M-20 -20 L4 -20 L4 0 C4 8 -8 12 -8 12 C-8 12 -20 8 -20 0 Z", look.Accent, width: 4);
                s.Path(Star(-8, -6, 6, 2.6), Palette.Yellow, stroke: false);
                break;
        }
        // Added after the switch so the gleam lies over whatever costume was drawn.
        s.Shine(RoundRect(-22, -22, 8, 26, 4), 0.35);
        return s;
    }

    /// <summary>
    /// Draws a bare head looking right, with the pupil 1.5 pixels ahead of the eye's centre.
    /// Callers add what belongs behind the head before this call, and hats or helmets after it. The
    /// ninja and the robot build their own heads instead.
    /// </summary>
    static void Face(Drawing s, Num eyeY)
    {
        s.Circle(0, 0, 20, Skin);
        s.Path("M18 -2 C24 0 24 6 18 7 Z", Skin, width: 4);
        s.Ellipse(9, eyeY, 4, 5, Palette.White, width: 3);
        s.Circle(10.5, eyeY + 0.5, 2.2, Palette.Ink, stroke: false);
        s.Circle(-1, 6, 4, Palette.Pink, stroke: false, extra: "fill-opacity=\"0.7\"");
        s.Path("M6 9 C9 13 14 13 16 9", "none", width: 3);
    }

    static Drawing HeadPicture(string name, Look look)
    {
        var s = new Drawing((-28, -28, 28, 28));
        switch (name)
        {
            case "racerman" or "racerwoman":
                // The hair must precede Face so that the head hides its roots and only the part
                // behind it shows.
                if (name == "racerwoman")
                    s.Path("M-18 -4 C-30 0 -30 14 -24 22 C-20 14 -18 8 -14 4 Z", "#ff9a3d", width: 4);
                Face(s, -3);
                // The helmet's front edge steps back from x 2 to x -4 below y -8, leaving the
                // nose, cheek and mouth uncovered.
                s.Path("M-21 6 C-24 -14 -8 -24 6 -22 C16 -21 22 -14 23 -8 L2 -8 C-2 -8 -4 -4 -4 2 "
                    + "L-4 14 C-10 16 -18 14 -21 6 Z", look.Suit);
                s.Path("M2 -8 L24 -8 L23 -2 L2 -2 Z", Boot, width: 4);
                s.Path("M-12 -20 C-4 -23 6 -22 12 -18 L10 -14 C4 -17 -4 -18 -10 -16 Z", look.Accent, stroke: false);
                s.Shine("M-16 -8 C-15 -14 -10 -18 -4 -19 L-4 -16 C-9 -14 -12 -11 -13 -7 Z", 0.6);
                break;
            case "fireman":
                Face(s, -3);
                s.Path("M-26 -2 C-24 -4 -16 -6 -16 -6 L26 -6 C26 -2 22 0 -2 -1 C-14 0 -24 1 -26 -2 Z", Palette.Yellow, width: 4);
                s.Path("M-16 -6 C-16 -20 -6 -25 4 -25 C14 -25 20 -18 20 -6 Z", "#ff3b3b");
                s.Path("M0 -24 L4 -24 L4 -7 L0 -7 Z", Palette.Yellow, stroke: false);
                s.Path(Star(-6, -14, 5, 2.2), Palette.Yellow, stroke: false);
                s.Shine("M-12 -9 C-12 -16 -8 -20 -3 -21 L-3 -17 C-7 -15 -9 -12 -9 -9 Z", 0.5);
                break;
            case "ninja":
                // A suit-coloured circle of the same radius as Face's replaces the skin, and a
                // skin-coloured slit is then laid on top for the eye.
                s.Circle(0, 0, 20, look.Suit);
                s.Path("M-6 -9 C4 -11 16 -10 22 -7 L22 3 C14 1 4 1 -6 2 Z", Skin, width: 4);
                s.Ellipse(10, -3, 4, 4.5, Palette.White, width: 3);
                s.Circle(11.5, -2.5, 2.2, Palette.Ink, stroke: false);
                s.Path("M-19 -2 C-26 -4 -28 4 -26 8 L-20 4 Z", look.Accent, width: 3);
                s.Path("M-19 2 C-24 8 -22 14 -18 16 L-16 6 Z", look.Accent, width: 3);
                s.Path("M-20 -8 L-6 -9 L-6 -4 L-20 -2 Z", look.Accent, stroke: false);
                s.Path("M8 10 C11 12 14 12 16 10", "none", width: 3, extra: "stroke-opacity=\"0.6\"");
                s.Shine("M-14 -12 C-12 -16 -6 -18 -2 -18 L-2 -15 C-6 -14 -10 -12 -11 -10 Z", 0.45);
                break;
            case "police":
                // The eye sits 3 pixels lower than on the others because the cap's peak comes down
                // to about y -5; at -3 the eye would start at y -8, under it.
                Face(s, 0);
                s.Path("M-20 -6 C-20 -22 -4 -26 8 -24 C18 -22 20 -16 20 -12 L-18 -4 Z", "#2c4fa8");
                s.Path("M-6 -10 L24 -12 C26 -8 24 -6 18 -6 L-4 -5 Z", Boot, width: 4);
                s.Path(Star(6, -17, 5, 2.2), Palette.Yellow, width: 2);
                s.Shine("M-14 -12 C-14 -18 -8 -21 -2 -22 L-2 -19 C-7 -18 -10 -15 -11 -12 Z", 0.45);
                break;
            case "indians":
                // Hair is drawn twice: this shape and the braid go behind the face, and the
                // similar path after Face lies over the forehead and leaves the front of the face
                // open.
                s.Path("M-20 -2 C-22 -18 -8 -22 2 -21 C10 -20 16 -16 18 -12 L-14 -8 Z", Boot);
                s.Path("M-18 4 C-24 10 -22 20 -18 24 C-14 20 -14 12 -12 8 Z", Boot, width: 4);
                s.Circle(-18, 24, 3, "#ff5c5c", width: 2);
                Face(s, -3);
                s.Path("M-20 -2 C-22 -18 -8 -22 2 -21 C10 -20 16 -16 18 -12 C8 -14 -4 -12 -10 -4 Z", Boot);
                foreach (var (cx, tilt, colour) in new (Num, Num, string)[] { (-16, -8, "#ff5c5c"), (-8, -3, Palette.Yellow), (0, 2, "#37c6b0") })
                {
                    // The tilt moves only the tip, so the feathers fan out backwards: base -16 has
                    // its tip at -24, base 0 at 2.
                    Num tip = cx + tilt;
                    s.Path($"M{cx - 3} -10 C{cx - 7} -16 {tip - 5} -24 {tip} -27 C{tip + 5} -24 {cx + 7} -16 {cx + 3} -10 Z", colour, width: 3);
                    s.Line(cx, -11, tip, -24, width: 2);
                }
                // The headband follows the feathers to hide their bases at y -10; near the middle
                // it covers roughly y -13 to -7.
                s.Path("M-21 -8 C-10 -14 6 -15 20 -10 L20 -4 C6 -9 -10 -8 -21 -2 Z", "#ff5c5c", width: 4);
                foreach (Num x in new[] { -12, -2, 8 })
                    s.Circle(x, -8, 1.8, Palette.Yellow, stroke: false);
                break;
            case "robot":
                // The antenna goes first so that the head's box covers its foot at y -18.
                s.Line(0, -18, 0, -24, width: 4);
                s.Circle(0, -24, 4, "#ff5c7a", width: 3);
                s.Path(RoundRect(-18, -18, 38, 34, 10), look.Suit);
                s.Rect(-2, -10, 20, 14, 6, "#2b3450", width: 3);
                s.Circle(4, -3, 3.4, look.Accent, stroke: false);
                s.Circle(13, -3, 3.4, look.Accent, stroke: false);
                s.Path("M2 8 C6 12 12 12 16 8", "none", width: 3);
                s.Circle(-12, 0, 5, "#7f93ad", width: 3);
                s.Shine(RoundRect(-14, -15, 6, 14, 3), 0.6);
                break;
            case "knight":
                // The plume precedes the helmet, which covers its root.
                s.Path("M-4 -18 C-8 -28 -22 -28 -26 -16 C-18 -20 -12 -18 -8 -12 Z", look.Accent, width: 4);
                Face(s, -3);
                s.Path("M-21 10 C-24 -14 -6 -23 6 -22 C16 -21 22 -14 22 -8 L-2 -8 C-4 -4 -4 4 -4 16 "
                    + "C-12 18 -18 16 -21 10 Z", look.Suit);
                // The visor is drawn raised: it ends at y -8, just where the eye begins.
                s.Path("M-2 -8 L23 -8 C23 -12 18 -15 10 -14 L-2 -13 Z", Steel, width: 4);
                s.Line(-12, -4, -12, 10, width: 3);
                s.Shine("M-16 -6 C-15 -12 -10 -16 -4 -17 L-4 -14 C-9 -12 -12 -9 -13 -5 Z", 0.6);
                break;
        }
        return s;
    }

    static Drawing ArmPicture(string name, Look look)
    {
        // The arm fills only part of this window, but the shoulder has to stay in the middle,
        // since the picture turns about its centre.
        var s = new Drawing((-30, -30, 30, 30));
        // This driver's arm is bare, so the suit colour appears only in the short shoulder piece
        // added below.
        string sleeve = name == "indians" ? Skin : look.Suit;
        s.Path("M-6 -6 C-2 -10 6 -8 10 -2 L22 10 C24 14 20 18 16 16 L2 6 C-6 2 -9 -2 -6 -6 Z", sleeve);
        if (name == "indians")
            s.Path("M-8 -4 C-4 -8 2 -8 6 -5 L3 2 C0 0 -4 0 -7 1 Z", look.Suit, width: 4);
        if (name is "racerman" or "racerwoman" or "fireman")
            s.Path("M12 2 L18 8 L16 12 L9 6 Z", look.Accent, stroke: false);
        // A SkinDark glove stands for a bare hand and is painted in Skin to match the bare arm.
        // The hand comes last to cover the end of the sleeve.
        s.Circle(21, 14, 7, look.Glove == SkinDark ? Skin : look.Glove, width: 5);
        return s;
    }
}
