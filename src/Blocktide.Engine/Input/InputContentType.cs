namespace Blocktide.Engine.Input;

/// <summary>What an <see cref="InputField"/> accepts as it is typed.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,
    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,
    /// <summary>Letters, digits and the symbols an address may hold; one '@'; no two dots in a row.</summary>
    EmailAddress,
}
