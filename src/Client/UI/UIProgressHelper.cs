namespace Ringfall.Client.UI;

/// <summary>A bar or a ring that fills, with its value in words.</summary>
public sealed class UIProgressHelper : Component
{
    public required Image progressImage;
    public required Label progressValue;

    public void SetProgress(float t, string value)
    {
        progressImage.FillAmount = t;
        progressValue.Text = value;
    }
}
