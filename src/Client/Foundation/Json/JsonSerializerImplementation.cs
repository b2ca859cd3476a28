namespace Ringfall.Client.Foundation.Json;

/// <summary>The serializers that <see cref="JsonExtensions"/> can write and read with.</summary>
public enum JsonSerializerImplementation
{
    /// <summary>The general-purpose serializer, used by the replay tools.</summary>
    NEWTONSOFT,

    /// <summary>The form that the backend speaks.</summary>
    PLAYFAB,
}
