/*
 * Holds two stereo loops as text scores that a Band plays. Each tune sets a tempo, adds its parts
 * one by one and ends with Record, which must come last because it returns the mixed samples
 * instead of the Band. A part pairs a score with a function that turns one word of it into a
 * Signal: pitched parts go through Pitch, while Shake and Drum read letters. Record writes left
 * and right samples in turn, which is why SoundBank registers both tunes with two channels.
 */
using Ringfall.Content.Sounds.Synthesis;
using static Ringfall.Content.Sounds.Synthesis.Instruments;

namespace Ringfall.Content.Sounds;

/// <summary>The game's two tunes, sixteen bars each. Both are in C major, the key that the rewards ring in.</summary>
static class Music
{
    /// <summary>
    /// At eight eighths to the bar this makes 128 words. A shorter part repeats, but its length
    /// must divide 128: the shaker's 8 words play 16 times, the match drums' 32 words 4 times. A
    /// word too many or too few in a full part makes Band throw when the tune is synthesized. The
    /// loops last 38.4 s at 100 beats a minute and 30 s at 128.
    /// </summary>
    const int Bars = 16;
    /// <summary>
    /// Applied to the finished stereo mix, so the levels of the parts only set their balance.
    /// Doubling all of them would change nothing.
    /// </summary>
    const float Peak = 0.7f;

    /// <summary>A stroll along the quay.</summary>
    public static float[] Menu() => new Band(100, Bars, swing: 0.18f)
        .Part(
            """
            E5 . G5 . C6 . . G5 | A5 . G5 E5 . . C5 . | F5 . A5 . C6 . . A5 | G5 . . D5 . E5 F5 .
            E5 . G5 . C6 . . D6 | E6 . C6 A5 . . G5 . | F5 A5 . F5 D5 . G5 B4 | C5 . . . . . . .
            A5 . A5 C6 . A5 F5 . | G5 . G5 B5 . G5 D5 . | E5 G5 B5 . G5 . E5 . | A5 . . . E5 G5 A5 .
            C6 . A5 . F5 . A5 C6 | E6 . C6 . G5 . E5 . | D5 F5 A5 . C6 . A5 . | G5 . . B5 . D6 . .
            """, note => Marimba(Pitch(note)), level: 0.55f, pan: 0.25f)
        .Part(
            """
            . . E4+G4 . . E4+G4 . . | . . E4+A4 . . E4+A4 . . | . . F4+A4 . . F4+A4 . . | . . D4+G4 . . D4+B4 . .
            . . E4+G4 . . E4+G4 . . | . . E4+A4 . . E4+A4 . . | . . F4+A4 . . D4+G4 . . | . . E4+G4 . . E4+G4 E4+G4 .
            . . F4+A4 . . F4+A4 . . | . . D4+G4 . . D4+G4 . . | . . E4+G4 . . E4+G4 . . | . . E4+A4 . . E4+A4 . .
            . . F4+A4 . . F4+A4 . . | . . E4+G4 . . E4+G4 . . | . . F4+A4 . . F4+A4 . . | . . D4+G4 . . F4+B4 . .
            """, note => Marimba(Pitch(note)), level: 0.2f, pan: -0.45f)
        .Part(
            """
            C3 . . E3 G2 . . . | A2 . . C3 E3 . . . | F2 . . A2 C3 . . . | G2 . . B2 D3 . G2 .
            C3 . . E3 G2 . . . | A2 . . C3 E3 . . . | D3 . . F3 G2 . . . | C3 . G2 . C3 . E3 .
            F2 . . A2 C3 . . . | G2 . . B2 D3 . . . | E2 . . G2 B2 . . . | A2 . . C3 E3 . G2 .
            F2 . . A2 C3 . . . | C3 . . E3 G2 . . . | D3 . . F3 A2 . . . | G2 . G2 . A2 . B2 .
            """, note => Pluck(Pitch(note)), level: 0.45f)
        .Part("o x o x o x o x", Shake, level: 0.13f, pan: 0.5f)
        .Part("k . . . k . . . | k . . . k . . k", Drum, level: 0.28f)
        .Part(". . . w . . w . | . . w . w . . .", Drum, level: 0.1f, pan: -0.3f)
        .Record(Peak);

    /// <summary>The regatta is on.</summary>
    public static float[] Match() => new Band(128, Bars)
        .Part(
            """
            G5 . G5 E5 . G5 A5 . | G5 . E5 C5 . D5 E5 . | A5 . A5 F5 . A5 C6 . | B5 . G5 D5 . G5 . .
            G5 . G5 E5 . G5 C6 . | E6 . C6 A5 . C6 . . | D6 C6 A5 F5 . A5 C6 . | B5 . D6 . G5 . . .
            A5 E5 A5 C6 . B5 A5 . | A5 F5 A5 C6 . D6 C6 . | G5 E5 G5 C6 . D6 E6 . | D6 . B5 . G5 . . .
            A5 E5 A5 C6 . B5 A5 . | A5 F5 A5 C6 . D6 F6 . | E6 . C6 G5 . E5 G5 . | D5 D5 F5 F5 G5 G5 B5 B5
            """, note => Marimba(Pitch(note)), level: 0.42f, pan: 0.25f)
        .Part(
            """
            . E4+G4 . E4+G4 . E4+G4 . E4+G4 | . E4+A4 . E4+A4 . E4+A4 . E4+A4
            . F4+A4 . F4+A4 . F4+A4 . F4+A4 | . D4+G4 . D4+G4 . D4+G4 . D4+G4
            . E4+G4 . E4+G4 . E4+G4 . E4+G4 | . E4+A4 . E4+A4 . E4+A4 . E4+A4
            . F4+A4 . F4+A4 . F4+A4 . F4+A4 | . D4+G4 . D4+G4 . D4+G4 . D4+G4
            . E4+A4 . E4+A4 . E4+A4 . E4+A4 | . F4+A4 . F4+A4 . F4+A4 . F4+A4
            . E4+G4 . E4+G4 . E4+G4 . E4+G4 | . D4+G4 . D4+G4 . D4+G4 . D4+G4
            . E4+A4 . E4+A4 . E4+A4 . E4+A4 | . F4+A4 . F4+A4 . F4+A4 . F4+A4
            . E4+G4 . E4+G4 . E4+G4 . E4+G4 | . D4+G4 . D4+G4 . F4+B4 . F4+B4
            """, note => Marimba(Pitch(note)), level: 0.13f, pan: -0.45f)
        .Part(
            """
            C3 . C3 G2 . C3 G2 . | A2 . A2 E3 . A2 G2 . | F2 . F2 C3 . F2 A2 . | G2 . G2 D3 . G2 B2 .
            C3 . C3 G2 . C3 G2 . | A2 . A2 E3 . A2 G2 . | F2 . F2 C3 . F2 A2 . | G2 . G2 D3 . G2 G#2 .
            A2 . A2 E3 . A2 G2 . | F2 . F2 C3 . F2 A2 . | C3 . C3 G2 . C3 E3 . | G2 . G2 D3 . G2 G#2 .
            A2 . A2 E3 . A2 G2 . | F2 . F2 C3 . F2 A2 . | C3 . C3 G2 . C3 E3 . | G2 G2 G2 G2 A2 A2 B2 B2
            """, note => Pluck(Pitch(note)), level: 0.42f)
        .Part("x o x o x o x o", Shake, level: 0.15f, pan: 0.5f)
        .Part("k . k+s . k . k+s . | k . k+s . k . k+s k | k . k+s . k . k+s . | k . k+s . k s k+s s", Drum, level: 0.3f)
        .Record(Peak);

    /// <summary>"x" is a strong stroke, "o" a weak one.</summary>
    static Signal Shake(string stroke) => Shaker(stroke[0]) * (stroke == "x" ? 1 : 0.55f);

    /// <summary>
    /// Band splits words at "+" and drops rests before it calls this, so "k+s" arrives as "k" and
    /// then "s", and "." does not arrive. Any letter but "k" and "s" becomes a woodblock; the menu
    /// tune writes it as "w". Band asks once for each distinct letter in a part and reuses the
    /// signal, so the strokes of one drum are identical.
    /// </summary>
    static Signal Drum(string drum) => drum switch
    {
        "k" => Thump(70, 0.18f),
        "s" => Snare(1),
        _ => Woodblock(900),
    };
}
