namespace Lanternmarch.Client;

// TODO: build with the hero screens.
public partial class UIHeroList : UIDisplay<IUIDisplayData> { }
