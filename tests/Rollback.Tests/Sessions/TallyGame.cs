/*
 * Folds both players' inputs into the frame's score and their bonus commands into a counter, so
 * that a lost, repeated or reordered input shows up as a different state. TallySystem comes first
 * in the system list, and systems passed in by a test follow it.
 */
using Ringfall.Rollback.Tests.Toy;

namespace Ringfall.Rollback.Tests.Sessions;

/// <summary>A game whose state depends on every byte that every slot has sent, and on when it counted.</summary>
sealed class TallyGame(params SimSystem[] more) : FrameContext<ToyFrame>(Setup, [new TallySystem(), .. more], [new Bonus()])
{
    public const int Players = 2;

    static readonly Map Field = new() { Name = "field" };
    static readonly MatchSetup Setup =
        new(new AssetDatabase([Field]), Field, new SimulationConfig(), new SessionConfig { PlayerCount = Players });

    /// <summary>
    /// Takes the first entity that has a Counter, and throws if there is none.
    /// </summary>
    public static EntityHandle Purse(ToyFrame f) => f.EntitiesWith<Counter>().ToList()[0];

    public override ToyFrame CreateFrame() => new(this);

    public sealed class Bonus : Command
    {
        public int Amount;

        public override void Serialize(BitStream stream) => stream.Serialize(ref Amount);
    }

    sealed class TallySystem : SimSystem<ToyFrame>
    {
        protected override void OnInit(ToyFrame f) => f.Add<Counter>(f.Create());

        protected override void Update(ToyFrame f)
        {
            for (var slot = 0; slot < Players; slot++)
            {
                // The order matters: from 0, byte 7 in slot 0 gives 7, then byte 8 in slot 1 gives
                // 7 * 31 + 8 + 1 = 226.
                foreach (var sent in f.Context.TickInput[slot].Input.Span)
                    f.Score = f.Score * 31 + sent + slot;

                if (f.GetPlayerCommand(slot) is Bonus bonus)
                {
                    f.Get<Counter>(Purse(f)).Value = f.Get<Counter>(Purse(f)).Value * 10 + bonus.Amount;
                    f.AddEvent(new EventBeep { Pitch = -bonus.Amount });
                }
            }

            f.AddEvent(new EventBeep { Pitch = f.Number });
            f.AddEvent(new EventScored());
        }
    }
}
