using static WheelieWorks.Content.Art.Shapes;

namespace WheelieWorks.Content.Art.Vehicles;

/// <summary>The things the vehicles' shows throw out, each centred on its own middle.</summary>
public static class ShowArt
{
    /// <summary>A smiling patient with a bandaged head, tucked up on a rolling stretcher.</summary>
    public static Drawing Patient()
    {
        var s = new Drawing((-48, -40, 48, 52));
        s.Line(-30, 22, -30, 38, width: 5);
        s.Line(30, 22, 30, 38, width: 5);
        s.Circle(-30, 40, 8, VehicleArt.Dark, width: 4);
        s.Circle(30, 40, 8, VehicleArt.Dark, width: 4);
        s.Rect(-44, 12, 88, 14, 7, VehicleArt.Steel);
        s.Path("M-30 12 C-30 -6 -10 -12 10 -10 L40 -8 C44 -8 44 12 40 12 Z", "#7fc8ff");
        s.Circle(-28, -12, 17, "#ffd6b0");
        s.Path("M-44 -18 C-40 -34 -16 -34 -12 -18 Z", Palette.White, width: 4);
        s.Path(Cross(-28, -28, 5, 3), "#ff4b5a", stroke: false);
        s.Ellipse(-33, -10, 2.5, 3.5, Palette.Ink, stroke: false);
        s.Ellipse(-23, -10, 2.5, 3.5, Palette.Ink, stroke: false);
        s.Path("M-34 -3 Q-28 2 -22 -3", "none", width: 3);
        s.Circle(-38, -4, 3.5, Palette.Pink, stroke: false);
        s.Shine("M-24 4 C-10 -4 10 -6 34 -4 L34 0 C10 -2 -10 0 -24 8 Z", 0.5);
        return s;
    }

    /// <summary>An ice cream: a waffle cone with a strawberry scoop and a cherry.</summary>
    public static Drawing IceCream()
    {
        var s = new Drawing((-26, -34, 26, 34));
        s.Path("M-16 -4 L16 -4 L2 30 C1 32 -1 32 -2 30 Z", "#f2b25c");
        s.Path("M-10 2 L8 20 M2 -2 L-6 14 M10 2 L-4 24", "none", width: 3);
        s.Circle(0, -12, 17, Palette.Pink);
        s.Path("M-17 -8 C-12 -2 -6 -6 0 -2 C6 -6 12 -2 17 -8", "none", width: 4);
        s.Circle(4, -29, 5, "#ff3b4b", width: 4);
        s.Shine("M-11 -20 C-8 -26 -2 -27 2 -26 L0 -22 C-4 -22 -7 -20 -8 -17 Z", 0.7);
        return s;
    }

    /// <summary>A tied rubbish bag with a banana skin peeking out.</summary>
    public static Drawing Rubbish()
    {
        var s = new Drawing((-30, -36, 30, 30));
        s.Path("M-6 -22 C-14 -34 -20 -24 -12 -20 M6 -22 C14 -34 20 -24 12 -20", "#ffd93d", width: 4);
        s.Path("M-8 -20 C-26 -14 -28 22 -10 24 L10 24 C28 22 26 -14 8 -20 Z", "#5a7bd8");
        s.Rect(-9, -24, 18, 8, 4, "#3d5bb0", width: 4);
        s.Shine("M-16 -6 C-14 -12 -8 -16 -4 -16 L-6 -10 C-10 -8 -12 -4 -12 0 Z", 0.5);
        return s;
    }

    /// <summary>A cannon ball painted like a beach ball, so it is a toy, not a weapon.</summary>
    public static Drawing Shell()
    {
        var s = new Drawing((-24, -24, 24, 24));
        s.Circle(0, 0, 20, "#ff5a5f");
        s.Path("M0 -20 C10 -10 10 10 0 20 C-10 10 -10 -10 0 -20 Z", Palette.Yellow, width: 4);
        s.Path("M-20 0 C-10 -6 10 -6 20 0 C10 6 -10 6 -20 0 Z", Palette.Blue, width: 4);
        s.Shine("M-12 -10 C-10 -15 -5 -17 -1 -17 L-3 -12 C-7 -11 -9 -9 -10 -6 Z", 0.7);
        return s;
    }

    /// <summary>The end of a bright pipe, seen end on: it rolls.</summary>
    public static Drawing Shaft()
    {
        var s = new Drawing((-24, -24, 24, 24));
        s.Circle(0, 0, 20, Palette.Orange);
        s.Circle(0, 0, 10, VehicleArt.Dark, width: 4);
        s.Circle(0, 0, 5, "#2a2433", stroke: false);
        s.Shine("M-14 -8 C-12 -13 -7 -16 -2 -16 L-3 -12 C-7 -11 -10 -8 -10 -4 Z", 0.6);
        return s;
    }
}
