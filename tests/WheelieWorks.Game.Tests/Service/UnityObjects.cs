using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Service;

static class UnityObjects
{
    /// <summary>The one live object of the type in the scene; fails the test when there is none.</summary>
    public static T One<T>() where T : class => EngineObject.FindObjectOfType<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in the scene");
}
