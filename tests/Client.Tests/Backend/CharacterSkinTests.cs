/*
 * Checks that the ghost material survives a skin colour set after it, on skinned and additional
 * meshes alike.
 */
using Ringfall.Engine.Rendering.Materials;
using Ringfall.Engine.Rendering.Renderers;

namespace Ringfall.Client.Tests.Backend;

public class CharacterSkinTests
{
    [Fact]
    public void A_ghost_stays_one_when_its_colour_is_set_before_its_skin_arrives() => Isolated.Run(() =>
    {
        var (body, hat) = (new SkinnedMeshRenderer { Bones = [new Node()] }, new MeshRenderer());
        var skin = new CharacterSkinHelper
        {
            skinnedMeshes = [body],
            additionalMeshes = [hat],
            charMaterial = new("Skin"),
            ghostMaterial = new("Ghost"),
            seeThroughMaterial = new("SeeThrough"),
            metalMaterial = new("Metal"),
        };
        Scene.Add(new Node().With(skin, body, hat));

        // The ghost state comes first, so a SetSkinColor that assigned charMaterial regardless
        // would undo it. Assert.Same compares references, so a tinted copy would fail too.
        skin.SetGhost();
        skin.SetSkinColor(Color.Red);

        Assert.Same(skin.ghostMaterial, body.Material);
        Assert.Same(skin.ghostMaterial, hat.Material);
    });
}
