using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Service;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Family;

/// <summary>The pieces the family panels are made of, in the service panels' art: a dimmed backdrop that
/// takes every touch, boards, pills, round buttons and Andika labels. Panels are laid out in UI units
/// around the middle of the screen.</summary>
public static class PanelKit
{
    public const string ServiceAtlas = "Sprites/Service/service";
    public const string StageAtlas = "Sprites/Stage/stage";
    public static readonly Color Ink = Color.FromHex("#3B2B5A");

    /// <summary>A panel over the scene, under its UI root, that the back key closes (it is sent "CloseView"
    /// first). Its dimmed backdrop keeps touches from what lies under it.</summary>
    public static GameObject Open(string name, int depth)
    {
        var root = MgrPrefab.UIRootObject;
        var panel = Node(root, name, Vector2.Zero);
        panel.AddComponent<UIPanel>().Depth = depth;
        var mask = Picture(panel, "Mask", ServiceAtlas, "dim", Vector2.Zero, 4000, 1200, 0);
        mask.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(4000, 1200);
        QuitApp.RegisterInScene(panel);
        return panel;
    }

    public static GameObject Node(GameObject parent, string name, Vector2 at)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }

    public static UISprite Picture(GameObject parent, string name, string atlas, string sprite, Vector2 at, int width, int height, int depth)
    {
        var widget = Node(parent, name, at).AddComponent<UISprite>();
        widget.Atlas = Resources.Load<SpriteAtlas>(atlas);
        widget.SpriteName = sprite;
        widget.Width = width;
        widget.Height = height;
        widget.Depth = depth;
        return widget;
    }

    public static UILabel Text(GameObject parent, string name, string text, Vector2 at, float size, Color color, int depth)
    {
        var label = Node(parent, name, at).AddComponent<UILabel>();
        label.Color = color;
        label.Depth = depth;
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    /// <summary>A button that answers every tap with "button_press" and a squash, in real time so that it
    /// works over a paused game, then runs <paramref name="onTap"/>.</summary>
    public static GameObject Button(GameObject parent, string name, string atlas, string sprite, Vector2 at, int width, int height, int depth, Action onTap)
    {
        var button = Picture(parent, name, atlas, sprite, at, width, height, depth).GameObject;
        button.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        UIEventListener.Get(button).onClick = _ =>
        {
            App.Audio.PlayDetached("button_press");
            App.Tool.Jelly(button, 0, realtime: true);
            onTap();
        };
        return button;
    }

    /// <summary>A pill (its picture's own shape, 420 by 160) with white words on it, and the label that
    /// holds them.</summary>
    public static (GameObject Button, UILabel Words) Pill(GameObject parent, string name, string colour, string words, Vector2 at, int width, int depth, Action onTap)
    {
        var pill = Button(parent, name, ServiceAtlas, colour, at, width, width * 160 / 420, depth, onTap);
        return (pill, Text(pill, "Words", words, new Vector2(0, 4), 38, Color.White, depth + 2));
    }
}
