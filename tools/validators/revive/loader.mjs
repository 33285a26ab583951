// Resolves the script API to the stub, one fresh world per case: the case's query string,
// carried by the importing script's address, is passed on to the stub's.
export async function resolve(specifier, context, next) {
  if (specifier === "@minecraft/server") {
    const query = context.parentURL ? new URL(context.parentURL).search : "";
    return { url: new URL(`./server-stub.mjs${query}`, import.meta.url).href, shortCircuit: true };
  }
  return next(specifier, context);
}
