namespace Ringfall.Engine.Canvas.Controls;

/// <summary>Fluent bindings of a button, given either the button or anything else on its widget.</summary>
public static class ButtonExtensions
{
    extension<T>(T thing) where T : SceneObject
    {
        /// <summary>Binds a click, making the widget a button if it is none yet.</summary>
        public T Does(Action action)
        {
            (thing.Get<Button>() ?? thing.Node.Add(new Button())).Clicked += action;
            return thing;
        }

        public T OnKey(Key key)
        {
            thing.Require<Button>().Shortcut = key;
            return thing;
        }
    }
}
