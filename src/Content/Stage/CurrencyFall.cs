/*
 * Builds a heap of coins and a heap of gems under one inactive node, and drives both with one
 * animator. The animator's parts are the coins' children followed by the gems' children, so the
 * loop in Fall must cover twice Count. The states "Coins" and "Gems" run the same motion, which
 * lets each piece drop to the place that Heap gave it.
 */
using Ringfall.Content.Effects;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Things;
using Ringfall.Engine.Animation;

namespace Ringfall.Content.Stage;

/// <summary>Coins or gems that rain onto the raft and bounce to rest.</summary>
public static class CurrencyFall
{
    const int Count = 22;
    const float FallSeconds = 1.1f;
    const float FallHeight = 8;

    public static Node Build(out Node coins, out Node gems)
    {
        coins = Heap("Coins", Treasure.Coin().Scaled(0.42f).TurnX(72).ToMesh());
        gems = Heap("Gems", Treasure.Gem().Scaled(0.42f).TurnX(40).ToMesh());
        var graph = new AnimationGraph("Coins").State("Coins", Fall).State("Gems", Fall);
        return new Node("Currency").Inactive().With(
            coins, gems, Auras.Glitter(1.1f).ToLayer().Placed(0, 0.6f, 0), new Animator([.. coins.Children, .. gems.Children], graph));
    }

    // A spiral that closes in as it climbs.
    static Node Heap(string name, Mesh piece) => new Node(name).With(Enumerable.Range(0, Count).Select(i =>
    {
        var rise = (float)i / Count;
        var place = Vector2.FromAngle(i * 137.5f) * 0.8f * MathF.Sqrt(1 - rise);
        return piece.ToNode(name, ModelMaterials.CloseUp).Placed(place.X, 0.1f + rise * rise * 0.6f, place.Y).Turned(0, i * 83, 0);
    }));

    static void Fall(Pose pose, float time, Animator animator)
    {
        for (var i = 0; i < 2 * Count; i++)
        {
            // Piece i waits 0.2 s plus 0.05 s for each place in its heap: the last, 21, starts at
            // 1.25 s and rests at 2.35 s. The remainder lets gems start together with coins.
            var toGo = 1 - Easing.BounceOut(Scalar.Clamp01((time - 0.2f - i % Count * 0.05f) / FallSeconds));
            pose.Move(i, 0, toGo * FallHeight, 0);
            pose.Turn(i, toGo * 900);
        }
    }
}
