namespace Furrow.Engine.Vehicles;

/// <summary>The driving camera's views, in the order the Camera action (C) cycles through them.</summary>
public enum CameraView
{
    /// <summary>Behind and above the vehicle, swinging round after it in turns.</summary>
    Chase,

    /// <summary>The driver's eye in the cabin.</summary>
    Cabin,

    /// <summary>High above, looking straight down, the vehicle's nose up the screen.</summary>
    TopDown,
}
