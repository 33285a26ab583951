import { system, world } from "@minecraft/server";

// A player brought this low is downed instead of dying, and a teammate has a short time to help.
const DOWNED_AT = 4;
const DOWNED_TAG = "revive:downed";
const MARKER = "revive:downed_player";
const HELPLESS = ["resistance", "slowness", "weakness"];

world.afterEvents.entityHurt.subscribe((event) => {
  const player = event.hurtEntity;
  if (player.typeId !== "minecraft:player" || player.hasTag(DOWNED_TAG)) {
    return;
  }

  const health = player.getComponent("minecraft:health");
  if (!health || health.currentValue <= 0 || health.currentValue > DOWNED_AT) {
    return;
  }

  player.addTag(DOWNED_TAG);
  for (const effect of HELPLESS) {
    player.addEffect(effect, 20 * 40, { amplifier: 255, showParticles: false });
  }

  const marker = player.dimension.spawnEntity(MARKER, player.location);
  marker.nameTag = player.name;
  player.onScreenDisplay.setActionBar("You are down! A teammate can revive you.");
});

// The marker follows its player so the revive button is always on them; its state says what happened.
system.runInterval(() => {
  for (const player of world.getAllPlayers()) {
    if (!player.hasTag(DOWNED_TAG)) {
      continue;
    }

    const marker = player.dimension.getEntities({ type: MARKER, name: player.name })[0];
    const state = marker?.getComponent("minecraft:mark_variant")?.value ?? 2;
    if (state === 0) {
      marker.teleport(player.location);
      continue;
    }

    player.removeTag(DOWNED_TAG);
    for (const effect of HELPLESS) {
      player.removeEffect(effect);
    }

    marker?.remove();
    if (state === 1) {
      player.getComponent("minecraft:health")?.setCurrentValue(10);
      world.sendMessage(`${player.name} was revived.`);
    } else {
      player.kill();
    }
  }
}, 5);
