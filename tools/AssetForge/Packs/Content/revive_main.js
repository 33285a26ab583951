import { EntityDamageCause, EquipmentSlot, system, world } from "@minecraft/server";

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
const TOTEM = "minecraft:totem_of_undying";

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

  // Nobody can reach a player falling out of the world, and a totem saves its holder by itself.
  const health = player.getComponent("minecraft:health");
  if (!health || event.damage < health.currentValue || event.damageSource.cause === EntityDamageCause.void || holdsTotem(player)) {
    return;
  }

  // The world cannot be changed inside a before-event: the player lies down on the next tick.
  event.cancel = true;
  startCountdown(player.id);
  system.run(() => lieDown(/** @type {Player} */ (player)));
});

// Half a heart holds while down: no regeneration, food or potion raises it.
world.beforeEvents.entityHeal.subscribe((event) => {
  if (downed.has(event.healedEntity.id)) {
    event.cancel = true;
  }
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
  const health = patient.getComponent("minecraft:health");
  health?.setCurrentValue(Math.max(health.currentValue, REVIVED_HEALTH));
  world.sendMessage(`${helper.name} revived ${/** @type {Player} */ (patient).name}.`);
});

world.afterEvents.playerSpawn.subscribe(({ player }) => {
  finishing.delete(player.id);
  resume(player);
});

// After a reload the players are already in the world and keep the tag the old script gave them.
system.run(() => {
  removeStrayMarkers();
  for (const player of world.getAllPlayers()) {
    resume(player);
  }
});

world.afterEvents.playerLeave.subscribe(({ playerId }) => {
  downed.get(playerId)?.marker?.remove();
  downed.delete(playerId);
  finishing.delete(playerId);
});

/** @param {string} id */
function startCountdown(id) {
  downed.set(id, { until: system.currentTick + (BLEED_OUT_SECONDS * TICKS_PER_SECOND) });
}

/** Back in a world where they were left unconscious: the count starts again. @param {Player} player */
function resume(player) {
  if (player.hasTag(DOWNED_TAG) && !downed.has(player.id)) {
    startCountdown(player.id);
    lieDown(player);
  }
}

/** @param {Entity} entity */
function holdsTotem(entity) {
  const hands = entity.getComponent("minecraft:equippable");
  return [EquipmentSlot.Mainhand, EquipmentSlot.Offhand].some((slot) => hands?.getEquipment(slot)?.typeId === TOTEM);
}

/** The player's place, moved into the height range of their dimension, where a marker can be. @param {Player} player */
function markerPlace(player) {
  const { min, max } = player.dimension.heightRange;
  const { x, y, z } = player.location;
  return { x, y: Math.min(Math.max(y, min), max - 1), z };
}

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

  if (placeMarker(player, entry)) {
    world.sendMessage(`${player.name} is down! Interact with them to revive them.`);
  } else {
    world.sendMessage(`${player.name} is down where no one can reach them.`);
  }
}

/**
 * Puts the marker over a player; where none can stand (a chunk that is not loaded) there is none,
 * and no one can help, but the bleed-out still runs.
 * @param {Player} player
 * @param {{ marker?: Entity }} entry
 */
function placeMarker(player, entry) {
  try {
    const marker = player.dimension.spawnEntity(MARKER, markerPlace(player));
    marker.setDynamicProperty(OWNER, player.id);
    marker.nameTag = player.name;
    entry.marker = marker;
    return true;
  } catch {
    return false;
  }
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
    if (!player?.isValid) {
      continue;
    }

    if (now >= entry.until) {
      standUp(player);
      finishing.add(id);
      player.kill();
      continue;
    }

    const second = (entry.until - now) % TICKS_PER_SECOND === 0;
    if (entry.marker?.isValid) {
      entry.marker.teleport(markerPlace(player), { dimension: player.dimension });
    } else if (second) {
      // A command or the world took the marker away, or it could not be placed: try again, so help can still come.
      placeMarker(player, entry);
    }

    if (second) {
      const left = (entry.until - now) / TICKS_PER_SECOND;
      player.onScreenDisplay.setActionBar(`You are down: ${left} s left for a teammate to revive you.`);
    }
  }
});

// Markers of a world that was closed, or a script that was reloaded, while someone was down no
// longer belong to anyone.
function removeStrayMarkers() {
  for (const name of DIMENSIONS) {
    for (const marker of world.getDimension(name).getEntities({ type: MARKER })) {
      const owner = marker.getDynamicProperty(OWNER);
      if (typeof owner !== "string" || downed.get(owner)?.marker?.id !== marker.id) {
        marker.remove();
      }
    }
  }
}

system.runInterval(removeStrayMarkers, 5 * TICKS_PER_SECOND);
