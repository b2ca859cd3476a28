namespace Ringfall.Client.UI.Graphics;

/// <summary>Shows what the camera on its node sees, rendered in every frame at exactly the size that it covers on screen.</summary>
public sealed class RenderImage : Graphic
{
    /// <summary>With an orthographic camera, the picture's shorter side covers 1 / size world units.</summary>
    public float size = 1;

    RenderTexture? m_renderTexture;

    protected override void OnLateUpdate()
    {
        var camera = Get<Camera>() ?? Node.Add(new Camera());
        camera.Enabled = false;

        // A panel that scales in from nothing covers less than a pixel.
        var covered = Vector2.MaxNumber(this.Widget.ScreenRect.Size, Vector2.One);
        if (camera.IsOrthographic)
            camera.OrthographicSize = covered.Y / 2 / (size * MathF.Min(covered.X, covered.Y));

        camera.Target = TextureOf((int)covered.X, (int)covered.Y);
        camera.Viewport = Rect.Unit;
        camera.Render();
    }

    protected override void OnDisable() => ReleaseTexture();

    protected override void Fill(CanvasMesh mesh)
    {
        mesh.Texture = m_renderTexture;
        if (m_renderTexture is not null)
            mesh.AddRect(Rect, Color, Rect.Unit);
    }

    RenderTexture TextureOf(int width, int height)
    {
        if (m_renderTexture is { IsCreated: true } kept && (kept.Width, kept.Height) == (width, height))
            return kept;

        ReleaseTexture();
        m_renderTexture = new RenderTexture(width, height);
        m_renderTexture.Create();
        return m_renderTexture;
    }

    void ReleaseTexture()
    {
        m_renderTexture?.Release();
        m_renderTexture = null;
        MarkChanged();
    }
}
