// Plays cases against the Revive script in the stub world, each in a world of its own:
//
//   node revive/run-cases.mjs SCRIPT CASES.json RESULTS.json
//
// A case: { health, damage, helper, helpAt, hitAgainAt, seconds } and any of { y, cause, totem,
// healEvery, setHealthAt, setHealthTo, portalAt, reloadAt, removeMarkersAt }. The player "Alex" starts with `health`
// at height `y` (64 unless given) and takes a hit of `damage` (of `cause`, an attack unless given)
// at 0 s, and again at `hitAgainAt` s if given. `helper` is "alone" (no one else in the world),
// "idle" (a teammate who never helps), "revives" (a teammate who interacts with Alex's marker at
// `helpAt` s) or "self" (Alex presses their own marker then). `totem` puts a totem of undying in
// that hand ("Mainhand", "Offhand") before the hit. From then on Alex is healed by one point every
// `healEvery` s, another script sets Alex's health to `setHealthTo` at `setHealthAt` s, Alex steps
// through a portal into the nether at `portalAt` s, the script is reloaded at `reloadAt` s, and a
// command removes every marker at `removeMarkersAt` s.
// After `seconds` the result is { alive, downed, health, dead, totemsUsed, marker } for Alex
// (marker: the dimension and height of the marker that names Alex, or null), plus what players
// were told and what the script threw.
import { readFileSync, writeFileSync } from "node:fs";
import { register } from "node:module";
import { pathToFileURL } from "node:url";

const [script, casesPath, resultsPath] = process.argv.slice(2);
if (!resultsPath) {
  console.error("usage: node revive/run-cases.mjs SCRIPT CASES.json RESULTS.json");
  process.exit(2);
}

const MARKER = "revive:downed_player";
const DIMENSIONS = ["minecraft:overworld", "minecraft:nether", "minecraft:the_end"];

register("./loader.mjs", import.meta.url);
const cases = JSON.parse(readFileSync(casesPath, "utf8"));
const results = [];
for (const [n, c] of cases.entries()) {
  const query = `?case=${n}`;
  const stub = await import(`./server-stub.mjs${query}`);
  await import(pathToFileURL(script).href + query);
  const markerOf = (player) => DIMENSIONS.flatMap((d) => stub.world.getDimension(d).getEntities({ type: MARKER }))
    .find((m) => m.getDynamicProperty("revive:owner") === player.id);
  const at = (seconds, tick) => seconds != null && tick === seconds * 20;

  const alex = stub.join("Alex", c.health);
  const sam = c.helper === "alone" ? undefined : stub.join("Sam");
  stub.move(alex, { x: 0, y: c.y ?? 64, z: 0 });
  if (c.totem) {
    stub.hold(alex, c.totem, "minecraft:totem_of_undying");
  }
  stub.advance(1);
  stub.hurt(alex, c.damage, c.cause);
  const helper = c.helper === "self" ? alex : c.helper === "revives" ? sam : undefined;
  for (let tick = 0; tick < c.seconds * 20; tick++) {
    if (at(c.hitAgainAt, tick)) {
      stub.hurt(alex, c.damage, c.cause);
    }
    if (c.healEvery && tick > 0 && tick % (c.healEvery * 20) === 0) {
      stub.heal(alex, 1);
    }
    if (at(c.setHealthAt, tick)) {
      alex.getComponent("minecraft:health")?.setCurrentValue(c.setHealthTo);
    }
    if (at(c.portalAt, tick)) {
      stub.move(alex, { x: 0, y: 70, z: 0 }, "minecraft:nether");
    }
    if (at(c.removeMarkersAt, tick)) {
      DIMENSIONS.flatMap((d) => stub.world.getDimension(d).getEntities({ type: MARKER })).forEach((m) => m.remove());
    }
    if (at(c.reloadAt, tick)) {
      stub.reload();
      await import(`${pathToFileURL(script).href}${query}&reload=${tick}`);
    }
    if (helper && at(c.helpAt ?? 0, tick)) {
      const marker = markerOf(alex);
      if (marker) {
        stub.interact(helper, marker);
      }
    }
    stub.advance(1);
  }

  const marker = markerOf(alex);
  results.push({
    alive: !alex.dead,
    downed: alex.hasTag("revive:downed"),
    health: alex.health,
    dead: alex.dead,
    totemsUsed: alex.totemsUsed,
    marker: marker ? { dimension: marker.dimension.id, y: marker.location.y } : null,
    messages: stub.world.messages,
    actionBar: alex.actionBar,
    errors: stub.errors,
  });
}
writeFileSync(resultsPath, JSON.stringify(results, null, 2));
