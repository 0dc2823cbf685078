/// <summary>What a sign-up does about the character.</summary>
public enum SignUpVariants
{
    NewPlayer_to_NewAccount,
    LinkPlayer_to_NotExist_Account,
    LinkPlyer_to_ExistAccount,
}
