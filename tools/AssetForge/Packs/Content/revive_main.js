import { system, world } from "@minecraft/server";

// A hit that would kill a player leaves them unconscious instead. A teammate who interacts with
// them (the "Revive player" button of the marker that follows them) brings them back; whoever is
// not revived in time dies then, as the hit would have done.
export const BLEED_OUT_SECONDS = 30;
export const REVIVED_HEALTH = 6;
const TICKS_PER_SECOND = 20;
const DOWNED_TAG = "revive:downed";
const MARKER = "revive:downed_player";
const OWNER = "revive:owner";
const HELPLESS = ["slowness", "weakness", "blindness"];
const DIMENSIONS = ["minecraft:overworld", "minecraft:nether", "minecraft:the_end"];

/** @typedef {import("@minecraft/server").Entity} Entity */
/** @typedef {import("@minecraft/server").Player} Player */

/** Downed players by id: the tick they bleed out at and the marker that follows them. */
/** @type {Map<string, { until: number, marker?: Entity }>} */
const downed = new Map();

/** Players whose bleed-out is ending: the hit that kills them is let through. */
/** @type {Set<string>} */
const finishing = new Set();

world.beforeEvents.entityHurt.subscribe((event) => {
  const player = event.hurtEntity;
  if (player.typeId !== "minecraft:player" || finishing.has(player.id)) {
    return;
  }

  if (downed.has(player.id)) {
    event.cancel = true;
    return;
  }

  const health = player.getComponent("minecraft:health");
  if (!health || event.damage < health.currentValue) {
    return;
  }

  // The world cannot be changed inside a before-event: the player lies down on the next tick.
  event.cancel = true;
  downed.set(player.id, { until: system.currentTick + (BLEED_OUT_SECONDS * TICKS_PER_SECOND) });
  system.run(() => lieDown(/** @type {Player} */ (player)));
});

world.afterEvents.playerInteractWithEntity.subscribe(({ player: helper, target }) => {
  if (target.typeId !== MARKER || downed.has(helper.id)) {
    return;
  }

  const id = target.getDynamicProperty(OWNER);
  const patient = typeof id === "string" && id !== helper.id ? world.getEntity(id) : undefined;
  if (!patient?.isValid || !downed.has(patient.id)) {
    return;
  }

  standUp(/** @type {Player} */ (patient));
  patient.getComponent("minecraft:health")?.setCurrentValue(REVIVED_HEALTH);
  world.sendMessage(`${helper.name} revived ${/** @type {Player} */ (patient).name}.`);
});

world.afterEvents.playerSpawn.subscribe(({ player }) => {
  finishing.delete(player.id);
  // Back in a world where they were left unconscious: the count starts again.
  if (player.hasTag(DOWNED_TAG) && !downed.has(player.id)) {
    downed.set(player.id, { until: system.currentTick + (BLEED_OUT_SECONDS * TICKS_PER_SECOND) });
    lieDown(player);
  }
});

world.afterEvents.playerLeave.subscribe(({ playerId }) => {
  downed.get(playerId)?.marker?.remove();
  downed.delete(playerId);
  finishing.delete(playerId);
});

/** @param {Player} player */
function lieDown(player) {
  const entry = downed.get(player.id);
  if (!entry || !player.isValid) {
    downed.delete(player.id);
    return;
  }

  player.addTag(DOWNED_TAG);
  player.getComponent("minecraft:health")?.setCurrentValue(1);
  for (const effect of HELPLESS) {
    player.addEffect(effect, (BLEED_OUT_SECONDS + 2) * TICKS_PER_SECOND, { amplifier: 255, showParticles: false });
  }

  const marker = player.dimension.spawnEntity(MARKER, player.location);
  marker.setDynamicProperty(OWNER, player.id);
  marker.nameTag = player.name;
  entry.marker = marker;
  world.sendMessage(`${player.name} is down! Interact with them to revive them.`);
}

/** Ends the unconscious state, for a revive or for the end of the bleed-out. @param {Player} player */
function standUp(player) {
  downed.get(player.id)?.marker?.remove();
  downed.delete(player.id);
  player.removeTag(DOWNED_TAG);
  for (const effect of HELPLESS) {
    player.removeEffect(effect);
  }
}

system.runInterval(() => {
  const now = system.currentTick;
  for (const [id, entry] of downed) {
    const player = /** @type {Player | undefined} */ (world.getEntity(id));
    if (!player?.isValid || !entry.marker) {
      continue;
    }

    if (now >= entry.until) {
      standUp(player);
      finishing.add(id);
      player.kill();
      continue;
    }

    if (entry.marker.isValid) {
      entry.marker.teleport(player.location);
    }

    if ((entry.until - now) % TICKS_PER_SECOND === 0) {
      const left = (entry.until - now) / TICKS_PER_SECOND;
      player.onScreenDisplay.setActionBar(`You are down: ${left} s left for a teammate to revive you.`);
    }
  }
});

// Markers of a world that was closed while someone was down no longer belong to anyone.
system.runInterval(() => {
  for (const name of DIMENSIONS) {
    for (const marker of world.getDimension(name).getEntities({ type: MARKER })) {
      const owner = marker.getDynamicProperty(OWNER);
      if (typeof owner !== "string" || downed.get(owner)?.marker?.id !== marker.id) {
        marker.remove();
      }
    }
  }
}, 5 * TICKS_PER_SECOND);
