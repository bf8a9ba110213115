namespace Blocktide.Game.Storage;

public sealed partial class PUtil
{
    /// <summary>The wrapper a plain value is stored in, giving the JSON text {"data": value}.</summary>
    public sealed class LocalStorageTypeData<T>
    {
        public T data = default!;
    }
}
