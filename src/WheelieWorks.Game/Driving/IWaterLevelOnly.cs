namespace WheelieWorks.Game.Driving;

/// <summary>A part of the car that belongs only on the water level: the car controller takes it off in
/// every other level, so a car there neither floats nor meets the water's lift.</summary>
public interface IWaterLevelOnly;
