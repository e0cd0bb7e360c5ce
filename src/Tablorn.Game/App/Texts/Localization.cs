namespace Tablorn.Game.App.Texts;

/// <summary>Fills the label that it sits on with the text of a key.</summary>
public sealed class Localization(string _char) : Component
{
    protected override void OnStart() => ((Label)Node).Text = I18N.getText(_char);
}
