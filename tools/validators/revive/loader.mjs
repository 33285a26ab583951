// Resolves the script API to the stub, one fresh world per case: the case named in the importing
// script's address is passed on to the stub's, so a script loaded again into the same case (a
// reload) meets the same world.
export async function resolve(specifier, context, next) {
  if (specifier === "@minecraft/server") {
    const id = context.parentURL ? new URL(context.parentURL).searchParams.get("case") : null;
    const query = id === null ? "" : `?case=${id}`;
    return { url: new URL(`./server-stub.mjs${query}`, import.meta.url).href, shortCircuit: true };
  }
  return next(specifier, context);
}
