namespace Ringfall.Engine.Input;

/// <summary>Takes what is typed, in the order in which it was typed.</summary>
public interface ITextReceiver
{
    void OnText(string text);

    /// <summary>Also called for each repeat of a held key.</summary>
    void OnKey(Key key);
}
