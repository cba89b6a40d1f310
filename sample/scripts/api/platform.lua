-- Entry points: the player's account.

local flow = require "game.flow"

local api = {}

api.OnSwitchAccountSuccess = flow.show_title
api.OnLogoutSuccess = flow.show_title
api.OnConfirmExitGame = flow.offer_quit

return api
