namespace Ringfall.Client.UI.Graphics;

/// <summary>Shows what the camera on its node sees, drawn in every frame at exactly the size that it covers on screen.</summary>
public sealed class RenderImage : Graphic
{
    /// <summary>A rehearsal waits for these frames, so that the window's first picture is not held up by it.</summary>
    const int FramesBeforeRehearsal = 2;

    /// <summary>With an orthographic camera, the picture's shorter side covers 1 / size world units.</summary>
    public float size = 1;

    /// <summary>
    /// Draws its scene once, shows nothing, and switches its node off. The software renderer makes what drawing a scene into a texture
    /// takes (its materials' shaders at the texture's anti-aliasing, and the copy out of it, for a texture of that size) at its first
    /// use, which stalls that frame for about 30 ms; a rehearsal of the same scene at the same size, under a screen that waits
    /// anyway, such as the title card, leaves the real picture's first frame only its drawing.
    /// </summary>
    public bool rehearsal;

    RenderTexture? m_renderTexture;
    int framesWaited;

    protected override void OnLateUpdate()
    {
        if (rehearsal && ++framesWaited > FramesBeforeRehearsal + 1)
        {
            Node.Active = false;
            return;
        }

        var camera = Get<Camera>() ?? Node.Add(new Camera());
        camera.Enabled = false;
        if (rehearsal && framesWaited <= FramesBeforeRehearsal)
            return;

        // A panel that scales in from nothing covers less than a pixel.
        var covered = Vector2.MaxNumber(this.Widget.ScreenRect.Size, Vector2.One);
        if (camera.IsOrthographic)
            camera.OrthographicSize = covered.Y / 2 / (size * MathF.Min(covered.X, covered.Y));

        // Drawn with the other cameras when the frame is drawn, rather than here: a software renderer fills the picture on its own
        // threads, and the step would wait for them.
        camera.Target = TextureOf((int)covered.X, (int)covered.Y);
        camera.Viewport = Rect.Unit;
        camera.Enabled = true;
    }

    protected override void OnDisable()
    {
        Get<Camera>()?.Enabled = false;
        ReleaseTexture();
    }

    protected override void Fill(CanvasMesh mesh)
    {
        mesh.Texture = m_renderTexture;
        if (m_renderTexture is not null && !rehearsal)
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
