namespace Quillory.Service;

/// <summary>One of the <see cref="Requests"/>, which is answered with a <typeparamref name="T"/>.</summary>
public interface IRequest<T>;
