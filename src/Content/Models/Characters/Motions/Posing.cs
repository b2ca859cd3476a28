using Ringfall.Engine.Animation;

namespace Ringfall.Content.Models.Characters.Motions;

/// <summary>The words that the cast's motions are written in. A side is 1 for the right and -1 for the left.</summary>
static class Posing
{
    public const int Right = 1;
    public const int Left = -1;

    const float BlinkEvery = 3.7f;
    const float BlinkSeconds = 0.14f;

    /// <summary>A sine wave of that many cycles a second.</summary>
    public static float Wave(float time, float perSecond) => float.SinPi(2 * time * perSecond);

    /// <summary>Rises smoothly from 0 to 1 between two moments.</summary>
    public static float Ramp(float time, float start, float end) => Scalar.SmoothStep(0, 1, Scalar.InverseLerp(start, end, time));

    /// <summary>Rises from 0 to 1 and falls back between two moments.</summary>
    public static float Bump(float time, float start, float end) => float.SinPi(Scalar.InverseLerp(start, end, time));

    extension(Pose pose)
    {
        public void Turn(Bone bone, float pitch, float yaw = 0, float roll = 0) => pose.Turn((int)bone, pitch, yaw, roll);

        public void Move(Bone bone, float x, float y, float z = 0) => pose.Move((int)bone, x, y, z);

        /// <summary>Flattens the body, or stretches it if negative, with the feet staying on the ground.</summary>
        public void Squash(float amount)
        {
            pose.Scale((int)Bone.Hips, 1 + amount * 0.6f, 1 - amount, 1 + amount * 0.6f);
            pose.Move(Bone.Hips, 0, -amount * Skeleton.PivotOf(Bone.Hips).Y);
        }

        /// <summary>Swings a leg: positive pitch kicks forward, positive spread outward.</summary>
        public void Leg(int side, float forward, float spread = 0, float lift = 0)
        {
            var leg = side == Right ? Bone.RightLeg : Bone.LeftLeg;
            pose.Turn(leg, -forward, 0, spread * side);
            pose.Move(leg, 0, lift);
        }

        /// <summary>Puts a hand at a point of the resting model, with x measured outward; it points away from its shoulder.</summary>
        public void Reach(int side, float x, float y, float z, float weight = 1) =>
            pose.PlaceHand(side, new Vector3(x * side, y, z), null, weight);

        /// <summary>Like Reach, for a hand that holds something at an angle.</summary>
        public void Grip(int side, float x, float y, float z, Quaternion angle, float weight = 1) =>
            pose.PlaceHand(side, new Vector3(x * side, y, z), angle, weight);

        public void ReachBoth(float x, float y, float z, float weight = 1)
        {
            pose.Reach(Left, x, y, z, weight);
            pose.Reach(Right, x, y, z, weight);
        }

        public void Squint(float amount) => pose.Scale((int)Bone.Eyes, 1, 1 - 0.85f * amount, 1);

        public void Blink(float time) => pose.Squint(Bump(time % BlinkEvery, BlinkEvery - BlinkSeconds, BlinkEvery));

        /// <summary>Turns and stretches both arms to wherever their hands have ended up. It comes last, after any cross-fade.</summary>
        public void ConnectArms()
        {
            pose.ConnectArm(Bone.LeftArm, Bone.LeftHand);
            pose.ConnectArm(Bone.RightArm, Bone.RightHand);
        }

        void PlaceHand(int side, Vector3 point, Quaternion? angle, float weight)
        {
            var (hand, shoulder) = side == Right ? (Bone.RightHand, Bone.RightShoulder) : (Bone.LeftHand, Bone.LeftShoulder);
            var rotation = angle ?? Quaternion.FromTo(Vector3.Forward, point - Skeleton.PivotOf(shoulder));
            pose[(int)hand] = BonePose.Lerp(pose[(int)hand], new BonePose(point - Skeleton.PivotOf(hand), rotation, Vector3.One), weight);
        }

        void ConnectArm(Bone arm, Bone hand)
        {
            var span = Skeleton.OffsetOf(hand) + pose[(int)hand].Offset;
            var stretch = new Vector3(1, 1, MathF.Max(span.Length() / Skeleton.ArmLength, 0.1f));
            pose[(int)arm] = new BonePose(Vector3.Zero, Quaternion.FromTo(Vector3.Forward, span), stretch);
        }
    }
}
