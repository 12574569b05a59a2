namespace WheelieWorks.Game.Core;

/// <summary>How <see cref="MgrLevel.LoadScene"/> moves to the next scene.</summary>
public enum SceneLoadMode
{
    Default = 0,
    FadeAsync = 1,
    StreamAsync = 2,
    StreamFadeAsync = 3,
    LoadingFadeAsync = 4,
    LoadingStreamFadeAsync = 5,
    LoadingCacheStreamFadeAsync = 6,
    LoadingCacheStreamFadeInAsync = 7,
}
