namespace Ringfall.Client.Menus.Leaderboard;

/// <summary>Shows a country's flag, or else the sign for the whole world.</summary>
public sealed class CountryFlagImage : Component
{
    public required Image flagImage;
    public required Image defaultImage;

    public void SetFlagImage(string countryCode)
    {
        flagImage.Sprite = CountryFlagHelper.Instance.GetFlag(countryCode);
        Toggle(useFlag: true);
    }

    public void SetDefaultImage() => Toggle(useFlag: false);

    public void Toggle(bool useFlag) => (flagImage.Node.Active, defaultImage.Node.Active) = (useFlag, !useFlag);
}
