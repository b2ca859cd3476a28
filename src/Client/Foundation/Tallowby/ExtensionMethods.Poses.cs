/*
 * Short forms for reading and writing a node's position, rotation and scale, whole or one axis at
 * a time. The SceneObject methods pass straight to its Node, and the overload with a value is the
 * setter. The one-axis helpers read the whole vector, change one component and assign it all back,
 * because C# can't assign a single component of a struct returned by a property. Widgets get the
 * same treatment for size and anchored position.
 */
namespace Ringfall.Client.Foundation.Tallowby;

public static partial class ExtensionMethods
{
    public static Vector3 Position(this SceneObject go) => go.Node.Position;

    /// <summary>
    /// Returns the value passed in, as a C# assignment does, and does not read the property again.
    /// </summary>
    public static Vector3 Position(this SceneObject go, Vector3 value) => go.Node.Position = value;

    public static Vector3 LocalPosition(this SceneObject go) => go.Node.LocalPosition;

    public static Vector3 LocalPosition(this SceneObject go, Vector3 value) => go.Node.LocalPosition = value;

    public static Quaternion Rotation(this SceneObject go) => go.Node.Rotation;

    public static Quaternion Rotation(this SceneObject go, Quaternion value) => go.Node.Rotation = value;

    public static Quaternion LocalRotation(this SceneObject go) => go.Node.LocalRotation;

    public static Quaternion LocalRotation(this SceneObject go, Quaternion value) => go.Node.LocalRotation = value;

    public static Vector3 EulerAngles(this SceneObject go) => go.Node.EulerAngles;

    public static Vector3 EulerAngles(this SceneObject go, Vector3 value) => go.Node.EulerAngles = value;

    public static Vector3 LocalEulerAngles(this SceneObject go) => go.Node.LocalEulerAngles;

    public static Vector3 LocalEulerAngles(this SceneObject go, Vector3 value) => go.Node.LocalEulerAngles = value;

    public static Vector3 LocalScale(this SceneObject go) => go.Node.LocalScale;

    public static Vector3 LocalScale(this SceneObject go, Vector3 value) => go.Node.LocalScale = value;

    /// <summary>
    /// Replaces one coordinate and writes the other two back as read: (1, 2, 3) with 5 becomes (5,
    /// 2, 3).
    /// </summary>
    public static Vector3 SetPosX(this Node t, float v) => t.Position = t.Position.WithX(v);
    public static Vector3 SetPosY(this Node t, float v) => t.Position = t.Position.WithY(v);
    public static Vector3 SetPosZ(this Node t, float v) => t.Position = t.Position.WithZ(v);

    /// <summary>
    /// Adds to the present coordinate, so repeated calls accumulate: (1, 2, 3) with 5 becomes (6,
    /// 2, 3), then (11, 2, 3).
    /// </summary>
    public static Vector3 AddPosX(this Node t, float v) => t.Position = t.Position.AddX(v);
    public static Vector3 AddPosY(this Node t, float v) => t.Position = t.Position.AddY(v);
    public static Vector3 AddPosZ(this Node t, float v) => t.Position = t.Position.AddZ(v);

    /// <summary>
    /// Takes v in the space of LocalPosition, so it is not interchangeable with the value for
    /// SetPosX.
    /// </summary>
    public static Vector3 SetLocalPosX(this Node t, float v) => t.LocalPosition = t.LocalPosition.WithX(v);
    public static Vector3 SetLocalPosY(this Node t, float v) => t.LocalPosition = t.LocalPosition.WithY(v);
    public static Vector3 SetLocalPosZ(this Node t, float v) => t.LocalPosition = t.LocalPosition.WithZ(v);

    public static Vector3 AddLocalPosX(this Node t, float v) => t.LocalPosition = t.LocalPosition.AddX(v);
    public static Vector3 AddLocalPosY(this Node t, float v) => t.LocalPosition = t.LocalPosition.AddY(v);
    public static Vector3 AddLocalPosZ(this Node t, float v) => t.LocalPosition = t.LocalPosition.AddZ(v);

    /// <summary>
    /// The other two angles are written back just as the getter reports them.
    /// </summary>
    public static Vector3 SetRotX(this Node t, float v) => t.EulerAngles = t.EulerAngles.WithX(v);
    public static Vector3 SetRotY(this Node t, float v) => t.EulerAngles = t.EulerAngles.WithY(v);
    public static Vector3 SetRotZ(this Node t, float v) => t.EulerAngles = t.EulerAngles.WithZ(v);

    /// <summary>
    /// Adds to one Euler angle and does not compose a turn with the present rotation, so the result
    /// can differ from turning about that axis when the other angles are not zero.
    /// </summary>
    public static Vector3 AddRotX(this Node t, float v) => t.EulerAngles = t.EulerAngles.AddX(v);
    public static Vector3 AddRotY(this Node t, float v) => t.EulerAngles = t.EulerAngles.AddY(v);
    public static Vector3 AddRotZ(this Node t, float v) => t.EulerAngles = t.EulerAngles.AddZ(v);

    public static Vector3 SetLocalRotX(this Node t, float v) => t.LocalEulerAngles = t.LocalEulerAngles.WithX(v);
    public static Vector3 SetLocalRotY(this Node t, float v) => t.LocalEulerAngles = t.LocalEulerAngles.WithY(v);
    public static Vector3 SetLocalRotZ(this Node t, float v) => t.LocalEulerAngles = t.LocalEulerAngles.WithZ(v);

    public static Vector3 AddLocalRotX(this Node t, float v) => t.LocalEulerAngles = t.LocalEulerAngles.AddX(v);
    public static Vector3 AddLocalRotY(this Node t, float v) => t.LocalEulerAngles = t.LocalEulerAngles.AddY(v);
    public static Vector3 AddLocalRotZ(this Node t, float v) => t.LocalEulerAngles = t.LocalEulerAngles.AddZ(v);

    public static Vector3 SetLocalScaleX(this Node t, float v) => t.LocalScale = t.LocalScale.WithX(v);
    public static Vector3 SetLocalScaleY(this Node t, float v) => t.LocalScale = t.LocalScale.WithY(v);
    public static Vector3 SetLocalScaleZ(this Node t, float v) => t.LocalScale = t.LocalScale.WithZ(v);

    /// <summary>
    /// Adds to the scale and does not multiply it: 2 with 0.5 becomes 2.5, not 1.
    /// </summary>
    public static Vector3 AddLocalScaleX(this Node t, float v) => t.LocalScale = t.LocalScale.AddX(v);
    public static Vector3 AddLocalScaleY(this Node t, float v) => t.LocalScale = t.LocalScale.AddY(v);
    public static Vector3 AddLocalScaleZ(this Node t, float v) => t.LocalScale = t.LocalScale.AddZ(v);

    public static Vector2 SetSizeDeltaX(this Widget rt, float v) => rt.Size = rt.Size.WithX(v);
    public static Vector2 SetSizeDeltaY(this Widget rt, float v) => rt.Size = rt.Size.WithY(v);

    public static Vector2 SetAnchoredPosX(this Widget rt, float v) => rt.AnchoredPosition = rt.AnchoredPosition.WithX(v);
    public static Vector2 SetAnchoredPosY(this Widget rt, float v) => rt.AnchoredPosition = rt.AnchoredPosition.WithY(v);

    /// <summary>
    /// Writes only the anchored position. The returned vector joins that new 2D value with the Z of
    /// LocalPosition, which is read after the write.
    /// </summary>
    public static Vector3 SetAnchoredPos3DX(this Widget rt, float v) => rt.SetAnchoredPosX(v).XY_(rt.LocalPosition.Z);
    public static Vector3 SetAnchoredPos3DY(this Widget rt, float v) => rt.SetAnchoredPosY(v).XY_(rt.LocalPosition.Z);
    /// <summary>
    /// Depth is written through LocalPosition, whose X and Y go back as read. AnchoredPosition is
    /// evaluated first, so the returned X and Y date from before the write.
    /// </summary>
    public static Vector3 SetAnchoredPos3DZ(this Widget rt, float v) => rt.AnchoredPosition.XY_(rt.SetLocalPosZ(v).Z);

    /// <summary>
    /// Keeps X and Y and drops Z: (1, 2, 3) becomes (1, 2).
    /// </summary>
    public static Vector2 GetPosAsVec2(this SceneObject go) => go.Node.Position.AsVector2();

    public static Vector2 GetLocalPosAsVec2(this SceneObject go) => go.Node.LocalPosition.AsVector2();
}
