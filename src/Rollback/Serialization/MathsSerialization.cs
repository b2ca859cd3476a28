/*
 * Teaches a BitStream the maths types by handing it their parts by reference, so one method serves
 * both reading and writing. The order of the parts is the format: changing it in a method makes
 * bytes written before come back in the wrong parts.
 */
namespace Ringfall.Rollback.Serialization;

/// <summary>The bit-stream forms of the maths types.</summary>
public static class MathsSerialization
{
    extension(BitStream stream)
    {
        public void Serialize(ref Fixed value)
        {
            // Raw passes through a local, and FromRaw then stores whatever the stream left there.
            var raw = value.Raw;
            stream.Serialize(ref raw);
            value = Fixed.FromRaw(raw);
        }

        public void Serialize(ref FixedVector2 value)
        {
            stream.Serialize(ref value.X);
            stream.Serialize(ref value.Y);
        }

        public void Serialize(ref FixedVector3 value)
        {
            stream.Serialize(ref value.X);
            stream.Serialize(ref value.Y);
            stream.Serialize(ref value.Z);
        }

        public void Serialize(ref FixedQuaternion value)
        {
            stream.Serialize(ref value.X);
            stream.Serialize(ref value.Y);
            stream.Serialize(ref value.Z);
            stream.Serialize(ref value.W);
        }

        public void Serialize(ref RandomState value)
        {
            stream.Serialize(ref value.State);
            stream.Serialize(ref value.Increment);
        }
    }
}
