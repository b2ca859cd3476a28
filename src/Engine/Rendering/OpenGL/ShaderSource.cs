using System.Text.RegularExpressions;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>Reads a shader stage from data/shaders, with its includes and defines.</summary>
static partial class ShaderSource
{
    const string Fallback = "toon";

    static readonly (ShaderFeatures Feature, string Define)[] Defines =
    [
        (ShaderFeatures.Palette, $"PALETTE {DrawList.PaletteSize}"),
        (ShaderFeatures.Textured, "TEXTURED"),
        (ShaderFeatures.Dithered, "DITHERED"),
        (ShaderFeatures.Shadows, "SHADOWS"),
        (ShaderFeatures.SoftShadows, "SOFT_SHADOWS"),
    ];

    [GeneratedRegex("""^#include "(.+)"\s*$""", RegexOptions.Multiline)]
    private static partial Regex Include { get; }

    public static bool Exists(string shader) => File.Exists(PathOf(shader, "vert")) || File.Exists(PathOf(shader, "frag"));

    /// <param name="stage">"vert" or "frag".</param>
    public static string Read(string shader, string stage, ShaderFeatures features)
    {
        var path = File.Exists(PathOf(shader, stage)) ? PathOf(shader, stage) : PathOf(FamilyOf(shader), stage);
        var defines = Defines.Where(entry => features.HasFlag(entry.Feature)).Select(entry => $"#define {entry.Define}\n");
        return $"#version 330 core\n{string.Concat(defines)}{Expand(path)}";
    }

    /// <summary>What stands in for a missing stage: "canvas" for "canvas-mask", and the toon shader for a name without a hyphen.</summary>
    static string FamilyOf(string shader) => shader.Split('-') is [var family, _, ..] ? family : Fallback;

    static string PathOf(string shader, string stage) => DataFolder.PathOf("shaders", $"{shader}.{stage}");

    static string Expand(string path) =>
        Include.Replace(File.ReadAllText(path), include => Expand(DataFolder.PathOf("shaders", "include", include.Groups[1].Value)));
}
