namespace WheelieWorks.Game.Mechanisms.Ropes;

/// <summary>What the climbing behaviour needs of the keyboard character that grabs ropes: it switches the
/// character's own control off while hanging and hands it back when letting go.</summary>
public interface IRopeClimber
{
    bool Enabled { get; set; }
    bool IsGrounded { get; }
    bool FacingRight { get; }
    void Flip();
    /// <summary>Jumps at the character's next physics step.</summary>
    void Jump();
}
