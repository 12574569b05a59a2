namespace WheelieWorks.Platform.Core;

/// <summary>A subsystem that follows the frame: physics, audio, input, drawing.</summary>
public interface IFrameSystem
{
    void Boot() { }
    void BeforeFrame() { }
    void FixedStep(float dt) { }
    void Render() { }
    void AfterFrame() { }
    void Shutdown() { }
}
