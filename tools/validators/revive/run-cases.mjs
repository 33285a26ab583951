// Plays cases against the Revive script in the stub world, each in a world of its own:
//
//   node revive/run-cases.mjs SCRIPT CASES.json RESULTS.json
//
// A case: { health, damage, helper, helpAt, hitAgainAt, seconds }. The player "Alex" starts with
// `health` and takes a hit of `damage` at 0 s, and again at `hitAgainAt` s if given. `helper` is
// "alone" (no one else in the world), "idle" (a teammate who never helps), "revives" (a teammate
// who interacts with Alex's marker at `helpAt` s) or "self" (Alex presses their own marker then).
// After `seconds` the result is { alive, downed, health, dead } for Alex, plus what players were told.
import { readFileSync, writeFileSync } from "node:fs";
import { register } from "node:module";
import { pathToFileURL } from "node:url";

const [script, casesPath, resultsPath] = process.argv.slice(2);
if (!resultsPath) {
  console.error("usage: node revive/run-cases.mjs SCRIPT CASES.json RESULTS.json");
  process.exit(2);
}

register("./loader.mjs", import.meta.url);
const cases = JSON.parse(readFileSync(casesPath, "utf8"));
const results = [];
for (const [n, c] of cases.entries()) {
  const query = `?case=${n}`;
  const stub = await import(`./server-stub.mjs${query}`);
  await import(pathToFileURL(script).href + query);

  const alex = stub.join("Alex", c.health);
  const sam = c.helper === "alone" ? undefined : stub.join("Sam");
  stub.advance(1);
  stub.hurt(alex, c.damage);
  const helper = c.helper === "self" ? alex : c.helper === "revives" ? sam : undefined;
  for (let tick = 0; tick < c.seconds * 20; tick++) {
    if (c.hitAgainAt != null && tick === c.hitAgainAt * 20) {
      stub.hurt(alex, c.damage);
    }
    if (helper && tick === (c.helpAt ?? 0) * 20) {
      const marker = stub.world.getDimension("minecraft:overworld").getEntities({ type: "revive:downed_player" })[0];
      if (marker) {
        stub.interact(helper, marker);
      }
    }
    stub.advance(1);
  }

  results.push({
    alive: !alex.dead,
    downed: alex.hasTag("revive:downed"),
    health: alex.health,
    dead: alex.dead,
    messages: stub.world.messages,
    actionBar: alex.actionBar,
  });
}
writeFileSync(resultsPath, JSON.stringify(results, null, 2));
