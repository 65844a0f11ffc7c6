namespace Lanternmarch.Client;

// TODO: build with the text widgets.
public partial class UITextEx : Text
{
    public void SetLanguageKey(string key) => Key = key;
}
