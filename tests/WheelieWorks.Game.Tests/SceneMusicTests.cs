using WheelieWorks.Platform.Audio;

namespace WheelieWorks.Game.Tests;

/// <summary>No scene the child waits in is silent: each starts its own music loop.</summary>
public class SceneMusicTests
{
    [Theory]
    [InlineData("title", "index_loop_testdrive")]
    [InlineData("start", "stage_loop_testdrive")]
    [InlineData("assemble", "factory_loop")]
    [InlineData("newselect", "stage_loop_testdrive")]
    public void The_scene_plays_its_music_in_a_loop(string scene, string music)
    {
        using var host = new GameHost(withSound: true);
        host.Load(scene);
        host.Seconds(2);
        var loops = Mixer.Instance.Voices.Where(v => v.IsPlaying && v.Loop).Select(v => v.Clip!.Name).ToList();
        Assert.Contains(music, loops);
    }
}
