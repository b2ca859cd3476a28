namespace Ringfall.Client.Match.Cameras;

/// <summary>The camera's two angles. They are the scene's choice: no input turns the camera.</summary>
public sealed class CameraAim : Component
{
    const float _yMin = 10;
    const float _yMax = 70;

    /// <summary>The yaw, in degrees.</summary>
    public float _x;

    /// <summary>The pitch, in degrees.</summary>
    public float _y
    {
        get;
        set => field = Scalar.Clamp(value, _yMin, _yMax);
    }

    public Quaternion Rotation => Quaternion.Euler(_y, _x, 0);
}
