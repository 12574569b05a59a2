namespace WheelieWorks.Platform.UI;

public enum LabelOverflow
{
    /// <summary>One line per explicit break; the widget takes the text's size.</summary>
    ResizeFreely,
    /// <summary>Wraps within the widget's width; the height follows the text.</summary>
    ResizeHeight,
}
