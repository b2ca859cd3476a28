namespace Ringfall.Client.Menus.Widgets;

/// <summary>Remembers which icon an image is waiting for, so that one asked for earlier cannot arrive late and replace it.</summary>
public sealed class PendingIcon : Component
{
    string address = "";

    /// <summary>The image is blank until the icon arrives, and stays so if it never does.</summary>
    public static void Load(Image image, string address)
    {
        var pending = Expect(image, address);
        image.Enabled = false;
        SkinManager.Instance.CosmeticsIconLoader.LoadCosmeticIconAsync(address, icon =>
        {
            if (pending.address == address)
                (image.Sprite, image.Enabled) = (icon, true);
        });
    }

    static PendingIcon Expect(Image image, string address)
    {
        var pending = image.Get<PendingIcon>() ?? image.Node.Add(new PendingIcon());
        pending.address = address;
        return pending;
    }
}
