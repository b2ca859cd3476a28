namespace Ringfall.Engine.Canvas.Sprites;

/// <summary>A whole texture as a sprite, a pixel to the unit.</summary>
sealed class TextureSprite(Texture texture) : Sprite(new Vector2(texture.Width, texture.Height))
{
    public Texture Texture => texture;

    public override (Texture Texture, Rect Uv) Resolve(float density) => (texture, Rect.Unit);

    public override Texture ToTexture(int height) => texture;
}
