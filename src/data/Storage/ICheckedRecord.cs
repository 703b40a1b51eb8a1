namespace Marrowind.Data.Storage;

/// <summary>A stored record with rules that JSON can't express. One that breaks them reads as no record.</summary>
internal interface ICheckedRecord
{
    bool IsSound();
}
