/*
 * Checks that a packed sprite read on a worker thread makes its texture once and that Resolve then
 * reuses it; the counter is interlocked because the factory may run on either thread.
 */
using Ringfall.Engine.Canvas.Sprites;

namespace Ringfall.Engine.Tests.Canvas;

public class SpriteTests
{
    [Fact]
    public void A_picture_read_ahead_on_another_thread_is_not_made_again_when_first_painted() => Isolated.Run(() =>
    {
        var made = 0;
        var sprite = Sprite.Packed(new Lazy<Texture>(() =>
        {
            Interlocked.Increment(ref made);
            return new Texture(8, 8);
        }));

        Task.Run(sprite.Read).Wait();
        Assert.Equal(1, made);

        sprite.Resolve(1);
        Assert.Equal(1, made);
    });
}
