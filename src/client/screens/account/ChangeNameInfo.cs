namespace Lanternmarch.Client;

/// <summary>An inline name field that can be put away.</summary>
public sealed class ChangeNameInfo : ComponentBase
{
    public InputField inputfield = null!;

    public void OnClickCloseBtn() => SetActive(false);
}
