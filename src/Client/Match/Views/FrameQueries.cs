namespace Ringfall.Client.Match.Views;

/// <summary>Questions that several views ask of a frame.</summary>
public static class FrameQueries
{
    extension(Frame f)
    {
        public bool IsInIntro => f.Global.ElapsedTime < f.Global.InitTime;

        /// <summary>None for an unarmed entity, or one that is gone.</summary>
        public WeaponDef? WeaponOf(EntityHandle entity) => f.TryGet(entity, out WeaponController held) ? f.FindAsset(held.Weapon) : null;
    }
}
