/*
 * Pairs storage config types with creators through CoupleFactory; a config's type needs its
 * Register call before TryCreate can turn it into a storage.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Foundation;

namespace Game.Saves;

public static class StoragesFactory
{
    public static void Register<TConfig, TStorage>(Func<TConfig, TStorage> creator)
        where TConfig : IStorageConfig where TStorage : Storage =>
        CoupleFactory<IStorageConfig, Storage>.Register<TConfig>(creator);

    public static bool TryCreate(IStorageConfig config, [MaybeNullWhen(false)] out Storage storage) =>
        CoupleFactory<IStorageConfig, Storage>.TryResolve(config, out storage);
}
