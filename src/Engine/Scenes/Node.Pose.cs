/*
 * A node stores its local position, rotation and scale, and derives its world pose from them and
 * its parents. Setters go through SetPose, which marks the node and everything below it stale; the
 * matrix is rebuilt only when WorldMatrix is next read. Rotation and Scale are not cached and
 * climb the tree at each read.
 */
namespace Ringfall.Engine.Scenes;

public partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix;
    /// <summary>
    /// Starts stale because the matrix field is still all zeros.
    /// </summary>
    bool poseIsStale = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => SetPose(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetPose(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetPose(ref localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Converts into the parent's space, then assigns through the virtual property so that an
        // override sees the change.
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } above ? above.Rotation * localRotation : localRotation;
        // World rotation is parent times local, so the parent's conjugate cancels it: under a
        // parent turned 90 degrees about Y, a value of 120 about Y is stored as 30.
        set => LocalRotation = Parent is { } above ? Quaternion.Normalize(Quaternion.Conjugate(above.Rotation) * value) : value;
    }

    /// <summary>The product of the scales up the tree: exact unless a stretched parent holds a turned child.</summary>
    public Vector3 Scale
    {
        get => Parent is { } above ? above.Scale * localScale : localScale;
        set => LocalScale = Parent is { } above ? Unscale(value, above.Scale) : value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    /// <summary>Local to world, for row vectors as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> takes them.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        // Returns a reference to the cached field, so a caller that holds it sees later rebuilds;
        // copy the matrix to keep an old pose.
        get
        {
            if (poseIsStale)
                ComputeWorldMatrix();
            return ref worldMatrix;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// Undoes the pose from the root down: the parents first, then position, rotation and scale.
    /// With position (10, 0, 0), scale 2 and no turn or parent, (14, 0, 0) becomes (2, 0, 0).
    /// </summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        Unscale(Quaternion.Conjugate(localRotation) * ((Parent?.ToLocalPoint(world) ?? world) - localPosition), localScale);

    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    /// <summary>
    /// Undoes rotation only, so scale does not alter the length.
    /// </summary>
    public Vector3 ToLocalDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void LookAt(Vector3 target) => Forward = target - Position;

    /// <summary>Turns about the node's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation = Quaternion.Normalize(localRotation * Quaternion.Euler(eulerAngles));

    /// <summary>
    /// An axis scaled to zero gives 0, where dividing would give infinity or NaN.
    /// </summary>
    static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(scale.X == 0 ? 0 : v.X / scale.X, scale.Y == 0 ? 0 : v.Y / scale.Y, scale.Z == 0 ? 0 : v.Z / scale.Z);

    /// <summary>
    /// Assigning an equal value returns early and leaves the branch's cached matrices valid.
    /// </summary>
    void SetPose<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        InvalidatePose();
    }

    void InvalidatePose()
    {
        // Everything below a stale node is stale already.
        if (poseIsStale)
            return;

        poseIsStale = true;
        foreach (var component in components)
            (component as Renderer)?.ForgetBounds();

        foreach (var child in children)
            child.InvalidatePose();
    }

    /// <summary>
    /// Row vectors apply the left factor first: scale, rotation, position, then the parent. Reading
    /// the parent's matrix refreshes stale ancestors before this node is marked fresh, which is
    /// what lets InvalidatePose stop at a stale node.
    /// </summary>
    void ComputeWorldMatrix()
    {
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        worldMatrix = Parent is { } above ? local * above.WorldMatrix : local;
        poseIsStale = false;
    }
}
