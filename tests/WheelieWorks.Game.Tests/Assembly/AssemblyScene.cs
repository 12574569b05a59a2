using System.Numerics;
using WheelieWorks.Game.Assembly;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Tests.Assembly;

/// <summary>The assembly scene loaded for one vehicle, with the conveyor run out, and ways to reach its
/// parts and splice colliders.</summary>
sealed class AssemblyScene : IDisposable
{
    public AssemblyScene(string carName, int vehicleId = 0)
    {
        Host = ContentHost.Start(carName, vehicleId).With(h =>
        {
            h.Load("assemble");
            h.StepUntil(() => Transfer._instance is { IsPlayOver: true });
        });
        Key = string.IsNullOrEmpty(carName) ? "racer" : carName;
    }

    public GameHost Host { get; }
    public string Key { get; }

    public CarCommentDrag Part(string name) =>
        EngineObject.FindObjectsOfType<CarCommentDrag>().Single(p => p.Name == name);

    public GameObject Splice(string partName) => GameObject.Find($"{Key}2(Clone)/Splice_{partName}")
        ?? throw new InvalidOperationException("no splice collider for " + partName);

    /// <summary>Drags the part by its middle and lets go at a world point.</summary>
    public void DropAt(CarCommentDrag part, Vector3 world)
    {
        ContentHost.Drag(Host, part.Transform.Position, world);
        Host.Seconds(1f);
    }

    public void Dispose() => Host.Dispose();
}
