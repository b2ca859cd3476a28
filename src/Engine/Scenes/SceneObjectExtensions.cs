using System.Diagnostics.CodeAnalysis;

namespace Ringfall.Engine.Scenes;

/// <summary>The presence test, and the fluent calls that templates are written in.</summary>
public static class SceneObjectExtensions
{
    extension([NotNullWhen(true)] SceneObject? thing)
    {
        /// <summary>Neither null nor destroyed. Test this wherever a reference may outlive its object.</summary>
        public bool Exists => thing is { IsDestroyed: false };
    }

    extension<T>(T thing) where T : SceneObject
    {
        /// <summary>
        /// Attaches loose components; nodes, and components that bring their own node, become children.
        /// Nulls are skipped.
        /// </summary>
        public T With(params IEnumerable<SceneObject?> parts)
        {
            foreach (var part in parts)
            {
                if (part is Component { HasNode: false } loose)
                    thing.Node.Add(loose);
                else
                    part?.Node.SetParent(thing.Node);
            }

            return thing;
        }

        /// <summary>Names the object in the middle of a tree, for a reference further on.</summary>
        public T As(out T reference) => reference = thing;

        public T Named(string name)
        {
            thing.Node.Name = name;
            return thing;
        }

        public T Inactive()
        {
            thing.Node.Active = false;
            return thing;
        }

        public T Placed(float x, float y, float z)
        {
            thing.Node.LocalPosition = new Vector3(x, y, z);
            return thing;
        }

        public T Turned(float pitch, float yaw, float roll)
        {
            thing.Node.LocalRotation = Quaternion.Euler(pitch, yaw, roll);
            return thing;
        }

        public T Scaled(float scale)
        {
            thing.Node.LocalScale = new Vector3(scale);
            return thing;
        }
    }
}
