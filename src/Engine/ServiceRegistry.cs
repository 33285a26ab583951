namespace AddonCatalogue.Engine;

/// <summary>The platform layers a host puts in place (ads, consent, gallery, ...), by interface.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    public T Get<T>()
        where T : class =>
        services.TryGetValue(typeof(T), out var s)
            ? (T)s
            : throw new InvalidOperationException($"No {typeof(T).Name} is set up.");

    public T? Find<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
