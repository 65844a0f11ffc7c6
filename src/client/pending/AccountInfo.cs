namespace Lanternmarch.Client;

// TODO: build with the platform services.
public enum AccountType
{
    Visitor,
    Google,
    IOS,
    Email,
}

public partial class AccountInfo
{
    public AccountType loginType;
    public bool sucess;

    public AccountInfo Clone() => (AccountInfo)MemberwiseClone();
}
