namespace Ringfall.Client.Match.Cameras;

/// <summary>The sticks steer by the camera: up is away from it, and right is to its right, both along the ground.</summary>
public static class GroundAxes
{
    extension(Vector3 v)
    {
        /// <summary>The direction along the ground, of length 1 or 0.</summary>
        public Vector3 Flattened => (v with { Y = 0 }).Normalized;
    }

    extension(Node camera)
    {
        public Vector3 StickToWorld(Vector2 stick) => camera.Right.Flattened * stick.X + camera.Forward.Flattened * stick.Y;

        public Vector2 WorldToStick(Vector3 offset) =>
            new(Vector3.Dot(offset, camera.Right.Flattened), Vector3.Dot(offset, camera.Forward.Flattened));
    }
}
